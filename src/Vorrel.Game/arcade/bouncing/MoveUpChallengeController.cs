using System.Numerics;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// Builds the tower one chunk ahead of the camera: a chunk of <see cref="challengeSpawn_Y"/> units each
/// time the camera comes within 20 units of the next chunk's foot, drawn from the band that the task
/// level and the chunk number call for.
/// </summary>
public sealed class MoveUpChallengeController : Behaviour
{
    public ObjectTemplate[] challenges = [];

    private float timesCameraCrossed_Y = 1f;
    private float challengeSpawn_Y = 30f;
    private int randomHardChallenge = 1;
    private int level;

    protected override void OnFirstFrame()
    {
        GenerateRandomChallenge(0f, 0f);
        level = Services.Get<IPreferenceStore>().GetInt(PreferenceKeys.BbLevel, 1);
    }

    protected override void OnFrame()
    {
        if (GameConstantsController.GAME_OVER || Scene.MainCamera is not { } camera)
        {
            return;
        }

        if (camera.Transform.Position.Y > (timesCameraCrossed_Y * challengeSpawn_Y) - 20f)
        {
            GenerateRandomChallenge(0f, timesCameraCrossed_Y * challengeSpawn_Y);
            timesCameraCrossed_Y += 1f;
        }
    }

    public void GenerateRandomChallenge(float position_x, float position_y)
    {
        if (challenges.Length == 0)
        {
            return;
        }

        bool restarting = MoveUpGameController.RESTARTING_GAME;
        MoveUpGameController.RESTARTING_GAME = false;
        var (from, to) = MoveUpChallengeBands.Range(randomHardChallenge, level, challenges.Length, restarting);
        int index = Random.Range(from, Math.Min(to, challenges.Length));
        Scene.Spawn(challenges[index], new Vector2(position_x, position_y), 0f, Transform);
        randomHardChallenge += 1;
    }
}
