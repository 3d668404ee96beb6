using Vorrel.Game.Platform;
using Vorrel.Game.State;

namespace Vorrel.Game.Scoreboard;

public sealed partial class UserListController
{
    public const string DefaultCountry = "India";
    public const string DefaultName = "Naruto";

    /// <summary>
    /// Writes the whole record at users/id, making the id on the first upload. The name and country
    /// defaults apply on every upload, so a player who never saved details is never listed nameless.
    /// The write is started, not awaited.
    /// </summary>
    public void UpdateDataOnFirebase(IDatabaseReference root, string firebaseUserId)
    {
        int b = BallNumber(Prefs.GetString(PreferenceKeys.BallPrefab, "ball2"));
        string id = firebaseUserId;
        if (id.Length == 0)
        {
            countryName = Prefs.GetString(PreferenceKeys.FirebaseCountryName, "");
            userName = Prefs.GetString(PreferenceKeys.FirebaseUserName, "");
            id = root.Child(table).Push().Key;
            Prefs.SetString(PreferenceKeys.FirebaseUserId, id);
        }

        string name = userName.Length == 0 ? DefaultName : userName;
        string country = countryName.Length == 0 ? DefaultCountry : countryName;
        var user = new User(name, b,
            -Prefs.GetFloat(PreferenceKeys.VrlScore, 0f),
            -Prefs.GetFloat(PreferenceKeys.LrScore, 0f),
            -Prefs.GetFloat(PreferenceKeys.FbScore, 0f),
            -Prefs.GetFloat(PreferenceKeys.MoveUpHighscore, 0f),
            id, country,
            -Prefs.GetFloat(PreferenceKeys.LevelsCompleted, 0f));
        _ = root.Child(table).Child(id).SetRawJsonValueAsync(user.ToJson());
    }

    /// <summary>The shop balls "ball2" … "ball8" are 1 … 7; anything else is 1.</summary>
    public static int BallNumber(string ballPrefab) => ballPrefab switch
    {
        "ball2" => 1,
        "ball3" => 2,
        "ball4" => 3,
        "ball5" => 4,
        "ball6" => 5,
        "ball7" => 6,
        "ball8" => 7,
        _ => 1,
    };
}
