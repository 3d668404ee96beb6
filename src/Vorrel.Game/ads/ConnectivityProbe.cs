using System.Collections;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Ads;

/// <summary>
/// The one body of every component's CheckInternetConnection: fetch the probe page, then tell the
/// callback on a later frame whether it worked. It runs as a routine of the asking component, so it
/// never calls back after that component is gone.
/// </summary>
public static class ConnectivityProbe
{
    public static IEnumerator Check(Behaviour owner, Action<bool> action)
    {
        var request = owner.Services.Get<IConnectivityProbe>().RequestAsync();

        // The answer always comes on a later frame, even when the request is already done.
        yield return null;
        yield return request;
        string? error = request.IsCompletedSuccessfully
            ? request.Result
            : request.Exception?.GetBaseException().Message ?? "the request was cancelled";
        action(string.IsNullOrEmpty(error));
    }
}
