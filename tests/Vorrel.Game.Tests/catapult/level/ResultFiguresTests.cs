/*
 * Samples the success panel's labels frame by frame while their figures count up. A label's Text
 * holds the final value at once, while ShownText holds the figure drawn meanwhile and is null once
 * the label draws its own text again. DrawnUntilSettled collects the drawn figures up to that
 * point, and AssertRisesTo checks that they never fall and end on the value.
 */
using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>The success panel's figures count up as drawn while their text holds the value, and land on it.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class ResultFiguresTests
{
    [Fact]
    public void Score_and_coins_count_up_from_zero_with_a_chime_and_land_on_the_text()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        var score = play.Driver.Find<Label>("scoreValueSuccessPanel");
        var coins = play.Driver.Find<Label>("coinsValueSuccessPanel");
        var audio = (RecordingAudioBackend)play.Driver.Runtime.Services.Get<IAudioBackend>();
        // Taken before the count so that only chimes from this run of the coin label are compared.
        int chimesBefore = CoinChimes(audio);

        Assert.Equal("Coins 0", coins.ShownText);
        Assert.Equal("Score 0", score.ShownText);
        // The score is followed to its end first. The coins must still be counting after that, or
        // the check for more than five samples would fail.
        var scoreDrawn = DrawnUntilSettled(play, score);
        var coinsDrawn = DrawnUntilSettled(play, coins);

        Assert.Equal("Coins 50", coins.Text);
        AssertRisesTo(coinsDrawn, 50);
        AssertRisesTo(scoreDrawn, (int)GameConstants.SCORE);
        Assert.True(coinsDrawn.Count > 5, "the coins are seen counting, not jumping");
        Assert.Equal(1, CoinChimes(audio) - chimesBefore);
    }

    [Fact]
    public void The_coin_video_counts_on_from_the_coins_won_under_the_new_caption()
    {
        using var play = new LevelPlay();
        play.PassByRule();
        var coins = play.Driver.Find<Label>("coinsValueSuccessPanel");
        // Lets the first count finish on 50, so that the next samples belong to the video's award
        // alone.
        DrawnUntilSettled(play, coins);
        // Read before the video, because a finished video sets RANDOM_NUMBER back to zero.
        int total = 50 * GameConstants.RANDOM_NUMBER;

        play.Driver.Click("watchAndMultiplyCoinsUIButton");
        play.Driver.Until(() => play.Shown("HouseAdVideoClose"), 3600, "the end of the video");
        play.Driver.Click("HouseAdVideoClose");
        var drawn = DrawnUntilSettled(play, coins);

        Assert.Equal("Coins : " + total.ToString(CultureInfo.InvariantCulture), coins.Text);
        // A first figure of at least 50 shows that the count does not restart from zero, and one
        // below the total shows that it does not jump to the end.
        Assert.InRange(drawn[0], 50, total - 1);
        AssertRisesTo(drawn, total);
    }

    private static int CoinChimes(RecordingAudioBackend audio) =>
        audio.Played.Count(sound => sound.Clip == GameSounds.Coin && sound.Source == "coinsValueSuccessPanel");

    /// <summary>The figures drawn frame by frame until the label draws its own text again, that text's figure last.</summary>
    private static List<int> DrawnUntilSettled(LevelPlay play, Label label)
    {
        var drawn = new List<int>();
        for (int frame = 0; frame < 600; frame++)
        {
            play.Driver.Frames(1);
            string shown = label.ShownText ?? label.Text;
            // The figure is whatever follows the last space, which fits both "Coins 50" and "Coins
            // : 150".
            drawn.Add(int.Parse(shown[(shown.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture));
            // The first frame never ends the loop, which gives a label that has not begun to count
            // one frame to do so.
            if (label.ShownText is null && drawn.Count > 1)
            {
                return drawn;
            }
        }

        throw new InvalidOperationException(label.GameObject.Name + " never settled");
    }

    private static void AssertRisesTo(List<int> drawn, int value)
    {
        // Equal neighbours are allowed, since a figure may stay the same for several frames.
        for (int i = 1; i < drawn.Count; i++)
        {
            Assert.True(drawn[i] >= drawn[i - 1], $"the figure falls at frame {i}: {string.Join(",", drawn)}");
        }

        Assert.Equal(value, drawn[^1]);
    }
}
