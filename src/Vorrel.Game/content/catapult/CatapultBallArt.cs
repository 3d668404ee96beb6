/*
 * Draws the catapult looks and makes the arrow and explosion templates once, in the constructor,
 * so assembly templates given the same instance share them.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>What every ball-on-catapult assembly shares: the five catapult looks, the arrow, the release sound and the blast.</summary>
public sealed class CatapultBallArt
{
    public static readonly Color BandColor = new(74, 44, 28);

    public CatapultBallArt(AudioClip releaseClip, AudioClip boom)
    {
        Backs = new Sprite[CatapultLook.All.Length];
        Fronts = new Sprite[CatapultLook.All.Length];
        for (int i = 0; i < CatapultLook.All.Length; i++)
        {
            Backs[i] = CatapultSprites.Back(CatapultLook.All[i]);
            Fronts[i] = CatapultSprites.Front(CatapultLook.All[i]);
        }

        ReleaseClip = releaseClip;
        Arrow = ArrowTemplate.Create();
        Explosion = BombExplosionTemplate.Create(boom);
    }

    /// <summary>
    /// Backs[i] and Fronts[i] come from the same CatapultLook, and CatapultAssemblyTemplate copies
    /// them by index into its numbered slots; reordering CatapultLook.All therefore changes which
    /// look each slot holds.
    /// </summary>
    public Sprite[] Backs { get; }

    public Sprite[] Fronts { get; }

    public AudioClip ReleaseClip { get; }

    public ObjectTemplate Arrow { get; }

    public ObjectTemplate Explosion { get; }
}
