/*
 * Reads the saved catapult name once, on creation, and puts the matching pair of sprites on two
 * nested child renderers. A name that matches no case leaves the sprites the object was built
 * with, so a new look needs its own case here as well as its two fields.
 */
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>Dresses the catapult in the look the player chose in the shop.</summary>
public sealed class Catapult : Behaviour
{
    public Sprite? cpBack1;
    public Sprite? cpFront1;
    public Sprite? cpBack2;
    public Sprite? cpFront2;
    public Sprite? cpBack3;
    public Sprite? cpFront3;
    public Sprite? cpBack4;
    public Sprite? cpFront4;
    public Sprite? cpBack5;
    public Sprite? cpFront5;

    protected override void OnCreate()
    {
        string chosen = Services.Get<IPreferenceStore>().GetString(PreferenceKeys.CatapultPrefab, "catapult1");
        switch (chosen)
        {
            case "catapult1":
                Dress(cpBack1, cpFront1);
                break;
            case "catapult2":
                Dress(cpBack2, cpFront2);
                break;
            case "catapult3":
                Dress(cpBack3, cpFront3);
                break;
            case "catapult4":
                Dress(cpBack4, cpFront4);
                break;
            case "catapult5":
                Dress(cpBack5, cpFront5);
                break;
        }
    }

    /// <summary>
    /// Relies on the hierarchy: the first child is the back part, and the front part is that
    /// child's own first child. Reordering them would dress the wrong piece.
    /// </summary>
    private void Dress(Sprite? back, Sprite? front)
    {
        var backPart = GameObject.GetChild(0);
        backPart.Require<SpriteRenderer>().Sprite = back;
        backPart.GetChild(0).Require<SpriteRenderer>().Sprite = front;
    }
}
