namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The eight catapult balls. Launch speed and weight follow the order the shop shows (bowling slowest
/// and by far heaviest, the blast ball fastest); each gravity scale keeps a full pull at 45° inside about
/// 30–45 units, the bowling ball's low one making it fly flat.
/// </summary>
public static class BallKinds
{
    public static readonly BallKind[] All =
    [
        new("ball1", Radius: 0.42f, Mass: 1.0f, GravityScale: 2.55f, SpringFrequency: 2.00f, Bounciness: 0.35f, BallSprites.Plain),
        new("ball2", Radius: 0.40f, Mass: 0.6f, GravityScale: 2.55f, SpringFrequency: 2.00f, Bounciness: 0.55f, BallSprites.Tennis),
        new("ball3", Radius: 0.52f, Mass: 8.0f, GravityScale: 1.8f, SpringFrequency: 1.70f, Bounciness: 0.05f, BallSprites.Bowling),
        new("ball4", Radius: 0.38f, Mass: 0.8f, GravityScale: 2.68f, SpringFrequency: 2.05f, Bounciness: 0.35f, BallSprites.Cricket),
        new("ball5", Radius: 0.48f, Mass: 1.1f, GravityScale: 2.82f, SpringFrequency: 2.15f, Bounciness: 0.5f, BallSprites.Volleyball),
        new("ball6", Radius: 0.50f, Mass: 1.3f, GravityScale: 3.05f, SpringFrequency: 2.25f, Bounciness: 0.5f, BallSprites.Football),
        new("ball7", Radius: 0.52f, Mass: 1.5f, GravityScale: 3.35f, SpringFrequency: 2.40f, Bounciness: 0.6f, BallSprites.Basketball),
        new("ball8", Radius: 0.46f, Mass: 1.8f, GravityScale: 3.75f, SpringFrequency: 2.60f, Bounciness: 0.2f, BallSprites.Bomb, IsBomb: true),
    ];
}
