/*
 * Checks that a connectivity probe gives its answer once, on a later frame, and only while the
 * asking screen is alive. Start puts the probe into the runtime's services and loads a screen with
 * a ProbeUser, whose Probe method starts the check as a routine. The answer needs both network
 * time and game frames, so the tests alternate frames with short sleeps.
 */
using Vorrel.Game.Platform;
using Vorrel.Platform.Network;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Network;

public class ConnectivityProbeTests
{
    [Fact]
    public void LiveServerAnswersTrueOnALaterFrame()
    {
        using var server = new LoopbackHttp(TimeSpan.Zero);
        var (driver, user) = Start(new HttpConnectivityProbe(Client(5), server.Address, offline: false));
        user.Probe();
        Assert.Empty(user.Answers);
        RunUntilAnswered(driver, user);
        Assert.Equal([true], user.Answers);
    }

    /// <summary>
    /// The switch below matches the first two names and sends any other to the timeout case, so a
    /// new name here needs its own arm.
    /// </summary>
    public static TheoryData<string> FailingCases => ["closed port", "offline", "no answer before the timeout"];

    [Theory]
    [MemberData(nameof(FailingCases))]
    public void FailuresAnswerFalseExactlyOnce(string failure)
    {
        // With a null delay the server accepts the connection but does not reply, so only the
        // client's 0.3 second timeout can end that case.
        using var silent = new LoopbackHttp(answerAfter: null);
        var probe = failure switch
        {
            "closed port" => new HttpConnectivityProbe(Client(5), LoopbackHttp.ClosedPort(), offline: false),
            "offline" => new HttpConnectivityProbe(Client(5), silent.Address, offline: true),
            _ => new HttpConnectivityProbe(Client(0.3), silent.Address, offline: false),
        };
        var (driver, user) = Start(probe);
        user.Probe();
        RunUntilAnswered(driver, user);
        // The extra frames would bring out a second answer, which the one-element comparison then
        // catches.
        driver.Frames(5);
        Assert.Equal([false], user.Answers);
    }

    [Fact]
    public void LeavingTheScreenDropsTheAnswer()
    {
        // The 200 ms delay keeps the answer pending while the screen changes; the one-second loop
        // below outlasts it, so a late answer would be seen.
        using var server = new LoopbackHttp(TimeSpan.FromMilliseconds(200));
        var (driver, user) = Start(new HttpConnectivityProbe(Client(5), server.Address, offline: false));
        user.Probe();
        driver.Runtime.LoadScreen("Elsewhere");
        driver.Frames(1);
        var until = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < until)
        {
            driver.Frames(1);
            Thread.Sleep(5);
        }

        Assert.Empty(user.Answers);
    }

    private static HttpClient Client(double timeoutSeconds) => HttpConnectivityProbe.CreateClient(TimeSpan.FromSeconds(timeoutSeconds));

    private static (GameDriver Driver, ProbeUser User) Start(IConnectivityProbe probe)
    {
        var runtime = new GameRuntime(1);
        runtime.Services.Set(probe);
        runtime.Screens.Register("Home", scene => scene.CreateObject("User").AddComponent<ProbeUser>());
        runtime.Screens.Register("Elsewhere", scene => scene.CreateObject("Nothing"));
        var driver = new GameDriver(runtime);
        driver.Load("Home");
        return (driver, driver.Find<ProbeUser>("User"));
    }

    private static void RunUntilAnswered(GameDriver driver, ProbeUser user)
    {
        // Ten seconds is more than the longest client timeout used here, 5 seconds, so a slow
        // failure can still arrive, while a lost answer ends the loop and fails the assertion.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (user.Answers.Count == 0 && DateTime.UtcNow < until)
        {
            driver.Frames(1);
            Thread.Sleep(2);
        }

        Assert.NotEmpty(user.Answers);
    }
}
