/*
 * Gives typed access to the player's choices, each getter and setter pair sharing one key and
 * going to the store on every call, with no copy held here. The defaults sit in the getters, and
 * the setters pass values on without a range check.
 */
using Vorrel.Game.Platform;

namespace Vorrel.Game.State;

/// <summary>The player's current choices, read and written straight through the preference store.</summary>
public sealed class PrefabsManager(IPreferenceStore store)
{
    public int GetLevel() => store.GetInt(PreferenceKeys.LevelPrefab, 1);

    public void SetLevel(int level) => store.SetInt(PreferenceKeys.LevelPrefab, level);

    /// <summary>
    /// The trail shop reads the same key with BallCatalogue.FreeBall as its default, so check that
    /// constant before changing this literal.
    /// </summary>
    public string GetBall() => store.GetString(PreferenceKeys.BallPrefab, "ball2");

    public void SetBall(string ball) => store.SetString(PreferenceKeys.BallPrefab, ball);

    public int GetTrail() => store.GetInt(PreferenceKeys.TrailPrefab, 1);

    public void SetTrail(int trail) => store.SetInt(PreferenceKeys.TrailPrefab, trail);

    public int GetBombBall() => store.GetInt(PreferenceKeys.BombBallPrefab, 5);

    public void SetBombBall(int bombBall) => store.SetInt(PreferenceKeys.BombBallPrefab, bombBall);

    /// <summary>
    /// The star figure lives under "start_prefab"; with another key, saved values would read as 1.
    /// </summary>
    public int GetStars() => store.GetInt(PreferenceKeys.StartPrefab, 1);

    public void SetStars(int star) => store.SetInt(PreferenceKeys.StartPrefab, star);

    public int GetDiamonds() => store.GetInt(PreferenceKeys.DiamondsPrefab, 0);

    public void SetDiamonds(int diamonds) => store.SetInt(PreferenceKeys.DiamondsPrefab, diamonds);

    public string GetEffect() => store.GetString(PreferenceKeys.EffectPrefab, "no");

    public void SetEffect(string isEffectOn) => store.SetString(PreferenceKeys.EffectPrefab, isEffectOn);
}
