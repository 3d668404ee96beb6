using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Level;

// Building the borders, handing out balls and the per-frame rules of success and failure.
public sealed partial class LevelLoader
{
    private float shownScore = float.NaN;
    private int shownBallNumber = -1;
    private float shownAngle = float.NaN;
    private readonly List<GameObject> spareBalls = [];

    public void SetBoundries(bool hideBorder, int cameraSize)
    {
        var screen = Runtime.Screen.Size;
        var topLeft = orthographicCamera.ScreenToWorld(Vector2.Zero);
        var topRight = orthographicCamera.ScreenToWorld(new Vector2(screen.X, 0f));
        var bottomLeft = orthographicCamera.ScreenToWorld(new Vector2(0f, screen.Y));
        var bottomRight = orthographicCamera.ScreenToWorld(screen);
        var left = (topLeft + bottomLeft) / 2f;
        var top = (topLeft + topRight) / 2f;
        var right = (topRight + bottomRight) / 2f;
        var bottom = (bottomLeft + bottomRight) / 2f;

        float floorY = LevelTables.FloorY(cameraSize);
        if (LevelTables.BackgroundPosition(cameraSize) is { } backgroundPosition)
        {
            backgroundGO.Transform.Position = backgroundPosition;
        }

        if (hideBorder)
        {
            Scene.Spawn(leftBoundry, new Vector2(left.X - 0.3f, left.Y));
            Scene.Spawn(upperBoundry, new Vector2(top.X, top.Y + 0.3f));
            Scene.Spawn(rightBoundry, new Vector2(right.X + 0.3f, right.Y));
        }

        Scene.Spawn(bottomBoundry, new Vector2(bottom.X - 16f, floorY));
    }

    protected override void OnFirstFrame()
    {
        // An unreadable record leaves no balls to count: the badge keeps its empty face behind the popup.
        if (level is not null)
        {
            noOfBalls--;
            ShowReserve();
        }

        SetCatapultAndBall();
        BuildSpareBalls();

        var ads = ADManager.instance;
        ads?.HideBannerAd();
        if (ads is not null && !LevelTables.IsAdFree(levelNumber))
        {
            StartRoutine(CheckInternetConnection(connected =>
            {
                if (connected)
                {
                    ads.DisplayBannerAd();
                }
            }));
        }
    }

    /// <summary>Puts the selected ball on its catapult at the level's launch point.</summary>
    public void SetCatapultAndBall()
    {
        if (spareBalls.Count > 0)
        {
            var spare = spareBalls[^1];
            spareBalls.RemoveAt(spareBalls.Count - 1);
            spare.SetActive(true);
            return;
        }

        // A missing record leaves the level unbuilt; there is no launch point to put a ball on.
        if (level is null)
        {
            return;
        }

        var template = Runtime.Templates.Load(BallTemplatePath + selectedBall);
        if (template is null)
        {
            Runtime.Log.Error($"No ball template '{BallTemplatePath}{selectedBall}'; no ball is placed.");
            return;
        }

        Scene.Spawn(template, new Vector2(level.x, level.y));
    }

    /// <summary>
    /// Builds the balls still to hand out, hidden at the launch point, so bringing one in play only shows it: its
    /// bodies are made when it is shown, as they would be if it were built then.
    /// </summary>
    private void BuildSpareBalls()
    {
        // The first ball has told of a missing record or template already.
        if (level is null || Runtime.Templates.Load(BallTemplatePath + selectedBall) is not { } template)
        {
            return;
        }

        for (int i = 0; i < noOfBalls; i++)
        {
            using (Scene.Build())
            {
                var spare = Scene.Spawn(template, new Vector2(level.x, level.y));
                spare.SetActive(false);
                spareBalls.Add(spare);
            }
        }
    }

    protected override void OnFrame()
    {
        if (!isGameOver)
        {
            ShowAngleAndScore();
            if (GameConstants.NO_OF_BOXS == 0 && GameConstants.NO_OF_BALLS >= 0)
            {
                isGameOver = true;
                Invoke(nameof(LevelPassed), 0.9f);
            }
            else if (GameConstants.NO_OF_BOXS > 0 && GameConstants.NO_OF_BALLS == 0 && !GameConstants.IS_BOMB_BALL_LAUNCHED)
            {
                isGameOver = true;
                Invoke(nameof(LevelFailed), 3f);
            }

            if (TakeNextBall())
            {
                Invoke(nameof(SetCatapultAndBall), 1f);
            }
        }

        TellHowTheResultWasKept(wait: false);
        CheckVideoRewards();
    }

    /// <summary>Brings the next ball at once, under the same rule as the per-frame step.</summary>
    public void MainBallButton()
    {
        if (TakeNextBall())
        {
            SetCatapultAndBall();
        }
    }

    private bool TakeNextBall()
    {
        if (noOfBalls <= 0 || !GameConstants.IS_BALL_LAUNCHED)
        {
            return false;
        }

        GameConstants.IS_BALL_LAUNCHED = false;
        noOfBalls--;
        ShowReserve();
        return true;
    }

    private void ShowReserve() => mainBallText.Text = Text(noOfBalls);

    private void ShowAngleAndScore()
    {
        // Labels change only when their value does, so a steady frame builds no strings.
        if (GameConstants.ARROW_ANGLE != shownAngle)
        {
            shownAngle = GameConstants.ARROW_ANGLE;
            arrowAngle.SetText($"{shownAngle:F1}");
        }

        ShowScore();
    }

    private void ShowScore()
    {
        if (GameConstants.SCORE != shownScore || GameConstants.BALL_NUMBER != shownBallNumber)
        {
            shownScore = GameConstants.SCORE;
            shownBallNumber = GameConstants.BALL_NUMBER;
            score.SetText($"x{shownBallNumber} {shownScore}");
        }
    }
}
