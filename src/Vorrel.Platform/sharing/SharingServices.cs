using Vorrel.Game.Platform;
using Vorrel.Platform.Configuration;
using Vorrel.Runtime;

namespace Vorrel.Platform.Sharing;

/// <summary>The desktop's sharing: folders, local clock, clipboard, toast, share sheet, Android bridge and a blank capture.</summary>
public static class SharingServices
{
    /// <summary>A window host that opened before brings its real screen capture, which is kept.</summary>
    public static void Register(GameRuntime runtime, DataFolders folders, Settings settings, Func<string, string?> environment)
    {
        var clock = new SystemLocalClock();
        var toast = new ScreenToast(runtime);
        var sheet = new DesktopShareSheet(PicturesFolder.Resolve(environment), new CommandClipboard(environment), toast, clock);
        runtime.Services.Set(new AppFolders(folders.Data, folders.Cache));
        runtime.Services.Set(new HomeLinks(settings.PrivacyPolicyUrl, OtherGame.Title, OtherGame.StorePage));
        runtime.Services.Set<ILocalClock>(clock);
        runtime.Services.Set<IToast>(toast);
        runtime.Services.Set<IShareSheet>(sheet);
        runtime.Services.Set<IAndroidBridge>(new DesktopAndroidBridge(sheet));
        // The window host opens first and brings the real capture; only a host without one gets the blank.
        if (runtime.Services.Find<IScreenCapture>() is null)
        {
            runtime.Services.Set<IScreenCapture>(new BlankScreenCapture(runtime.Screen));
        }
    }
}
