/*
 * Names the entries of the preference store: constants for single entries, and two methods that
 * build the keys of item and home families. The strings are the saved format, so changing one
 * makes values stored under the old spelling read as missing, and callers fall back to their
 * defaults. The C# names can be renamed without touching saved data.
 */
namespace Vorrel.Game.State;

/// <summary>
/// Every key of the preference store, spelled exactly as stored. Keys are case-sensitive and
/// "_" differs from "-": <see cref="WhatsappShare"/> and <see cref="WhatsappShareLineRun"/> are two counters.
/// </summary>
public static class PreferenceKeys
{
    public const string Coins = "coins";
    public const string LevelPrefab = "level_prefab";
    /// <summary>
    /// Holds a ball name as text, such as "ball2", while the level and trail keys beside it hold
    /// whole numbers; read each with the getter of the matching type.
    /// </summary>
    public const string BallPrefab = "ball_prefab";
    public const string TrailPrefab = "trail_prefab";
    public const string CatapultPrefab = "catapult_prefab";
    /// <summary>
    /// This key and the next end in "-prefs" without "-owned", so Owned cannot produce them for any
    /// item name.
    /// </summary>
    public const string BuyPlayer = "buyPlayer-prefs";
    public const string BuyTrail = "buyTrail-prefs";
    public const string LevelsCreated = "levels_created";
    public const string LevelsCompleted = "levels_completed";
    public const string VrlScore = "vrl_score";
    public const string FbScore = "fb_score";
    public const string LrScore = "lr_score";
    /// <summary>
    /// Does not follow the "_score" ending of the three keys above, so score keys cannot be built
    /// from a prefix.
    /// </summary>
    public const string MoveUpHighscore = "moveup_highscore";
    public const string FbLevel = "fb_level";
    public const string LrLevel = "lr_level";
    public const string BbLevel = "bb_level";
    public const string ScoreMulTimer = "score_mul_timer";
    public const string AudioSetting = "audio_setting";
    public const string MusicSetting = "music_setting";
    public const string RateUs = "rate_us";
    public const string ReadInst = "read_inst";
    public const string WhatsappShare = "whatsapp_share";
    public const string WhatsappShareLineRun = "whatsapp-share";
    /// <summary>
    /// Mixed case, as is "totalAttempts" below, among mostly lower-case keys; use the constant,
    /// since a retyped "isscreenshot" would be another entry.
    /// </summary>
    public const string IsScreenShot = "isScreenShot";
    public const string FacebookLike = "facebook-like";
    public const string YoutubeSubscribe = "youtube-subscribe";
    public const string TotalAttempts = "totalAttempts";
    public const string IsGameOver = "is_game_over";
    public const string FirebaseUserId = "firebase_user_id";
    public const string FirebaseUserName = "firebase_user_name";
    public const string FirebaseCountryName = "firebase_country_name";
    public const string FirebaseAge = "firebase_age";
    public const string Game = "game";
    public const string BombBallPrefab = "bomb_ball_prefab";
    public const string DiamondsPrefab = "diamonds_prefab";
    /// <summary>
    /// Holds text, not a number or flag; PrefabsManager reads a missing value as "no".
    /// </summary>
    public const string EffectPrefab = "effect_prefab";
    public const string StartPrefab = "start_prefab";

    /// <summary>"ball2-owned-prefs", "trail5-owned-prefs", "catapult1-owned-prefs": the owned flag of a shop item.</summary>
    public static string Owned(string itemName) => itemName + "-owned-prefs";

    /// <summary>"current_date1" … "current_date4": the gift date of home 1 catapult, 2 Line Run, 3 Flappy Ball, 4 Bouncing Ball.</summary>
    public static string CurrentDate(int home) => "current_date" + home.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
