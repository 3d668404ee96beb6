using System.Collections;
using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// The screenshot invitation of the catapult and Line Run homes: a counter kept in the store, one share of
/// the saved screenshot per press up to the goal, and the goal's reward.
/// </summary>
public abstract class InvitingHomeController : HomeController
{
    public GameObject? whatsAppMessagePopup;
    public GameObject? congratsPopup;
    public Button? whatsappInvitedButton;
    public Label? shareButtonText;
    public int count;

    protected abstract string CounterKey { get; }

    protected abstract int InvitationGoal { get; }

    protected abstract string ShareSubject { get; }

    protected abstract string ShareText { get; }

    protected string InvitationScreenshotPath => Services.Get<AppFolders>().PersistentDataPath + "/Vorrel.png";

    public void ShowInviteNowPopUp(int n)
    {
        SetInvitedText(n);
        whatsAppMessagePopup?.SetActive(true);
    }

    public void ShareInWhatsAppButton()
    {
        PlayAudio();
        StartRoutine(CheckInternetConnection(isConnected =>
        {
            if (!isConnected)
            {
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            int c = Prefs.GetInt(CounterKey, 1);
            count = c;
            if (c >= InvitationGoal)
            {
                OnInvitationGoalReached();
            }

            if (c >= 1 && c <= InvitationGoal)
            {
                if (whatsappInvitedButton is not null)
                {
                    whatsappInvitedButton.Interactable = false;
                }

                StartRoutine(TakeSSAndShare());
                Invoke(nameof(InvitedCount), 1f);
            }
        }));
    }

    public void InvitedCount()
    {
        if (whatsappInvitedButton is not null)
        {
            whatsappInvitedButton.Interactable = true;
        }

        count += 1;
        Prefs.SetInt(CounterKey, count);
        SetInvitedText(count);
    }

    public void TakeScreenShotAndShare() => StartRoutine(TakeScreenshotAndSave());

    public void ShareImage() => StartRoutine(TakeSSAndShare());

    public void CloseWhatsAppMessagePopup() => whatsAppMessagePopup?.SetActive(false);

    public void CloseCongratsPopupPopup()
    {
        PlayAudio();
        congratsPopup?.SetActive(false);
    }

    /// <summary>The counter reached the goal: the home's reward, before the share of that press.</summary>
    protected abstract void OnInvitationGoalReached();

    /// <summary>The screenshot is on disk, just before the invitation popup opens.</summary>
    protected virtual void OnInvitationScreenshotSaved()
    {
    }

    protected IEnumerator TakeScreenshotAndSave()
    {
        yield return WaitForEndOfFrame.Instance;
        ScreenshotFile.Save(this, InvitationScreenshotPath);
        OnInvitationScreenshotSaved();
        ShowInviteNowPopUp(1);
    }

    /// <summary>Shares the last invitation screenshot; it is not captured again.</summary>
    protected IEnumerator TakeSSAndShare()
    {
        yield return WaitForEndOfFrame.Instance;
        new NativeShare(Services.Get<IShareSheet>())
            .AddFile(InvitationScreenshotPath)
            .SetSubject(ShareSubject)
            .SetText(ShareText)
            .Share();
    }

    private void SetInvitedText(int n)
    {
        if (shareButtonText is not null)
        {
            shareButtonText.Text = "Invited " + (n - 1).ToString(CultureInfo.InvariantCulture) + "/"
                + InvitationGoal.ToString(CultureInfo.InvariantCulture);
        }
    }
}
