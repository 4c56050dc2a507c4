/*
 * Updates the consent, shows the required form if ads may not be requested yet, and then keeps a
 * form loaded for ShowConsentForm. OnConsentUpdated loads that form at once if ads are allowed,
 * otherwise after the required form is dismissed without error. A loaded form enables the privacy
 * buttons and, while consent is still required, is shown straight away. A showing that ends
 * without error loads the next form, and an error at any step ends the chain.
 */
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services.Ads.Dormant;

namespace Tumbletrail.Game.Services.Ads;

/// <summary>A scene's consent manager. It keeps a form loaded, so that the privacy buttons can show it again.</summary>
public sealed class GoogleAdMobConsentManager : ConsentGathererWithPopup
{
    /// <summary>Wired to <see cref="ShowConsentForm"/>; they start not interactable, until a form has loaded.</summary>
    public List<Button> _privacyBtns = [];

    public bool showErrorPopupOnError;

    // Hidden where no consent is required.
    public Node? PrivacyButton;
    public Node? PrivacyButton2;

    IConsentForm? _consentForm;

    protected override bool OpensPopup => showErrorPopupOnError;

    public override void GatherConsent(Action<string?>? onComplete = null) =>
        UpdateConsent(GoogleAdMobManager.TestDeviceIds, error => OnConsentUpdated(error, ThenPopup(onComplete)));

    public void LoadConsentForm()
    {
        if (Client.Status == ConsentStatus.NotRequired)
            return;
        Log.Info("TRY TO LOAD CONSENT FORM");
        // The answer comes through OnLoadConsentForm; the line logged below tells only that the
        // request was made, not that a form has arrived.
        ServiceCall.Attempt(() => Client.LoadForm(OnLoadConsentForm));
        Log.Info("LOADED CONSENT FORM COMPLETED");
    }

    /// <summary>
    /// Does nothing until a form has been loaded.
    /// </summary>
    public void ShowConsentForm() => _consentForm?.Show(OnShowConsentFormComplete);

    public Steps ResetConsentInformation()
    {
        Log.Info("TRY RESETTING CONSENT INFORMATION");
        ServiceCall.Attempt(() =>
        {
            Log.Info("consent reset");
            // The order matters: the buttons have to reflect the cleared status, and gathering
            // again starts from it.
            Client.Reset();
            UpdatePrivacyButton();
            GatherConsent();
        });
        yield return Wait.Frame;
    }

    public void OnLoadConsentForm(IConsentForm? form, ClientError? error)
    {
        // An error leaves the earlier form and the buttons as they were.
        if (error is not null)
        {
            Report(error);
            return;
        }
        _consentForm = form;
        Log.Info("consent form was loaded now enable btns");
        EnablePrivacyButton();
        // With consent already obtained, the form waits for a press of a privacy button; while it
        // is still required, it is shown unasked.
        if (!IsConsentRequired)
            return;
        ShowConsentForm();
        UpdatePrivacyButton();
    }

    public void OnShowConsentFormComplete(ClientError? error)
    {
        // Loads a fresh form for the next showing. If consent is still required by then,
        // OnLoadConsentForm shows that one at once.
        if (error is null)
            LoadConsentForm();
        else
            Report(error);
    }

    public void UpdatePrivacyButton() => SetPrivacyButtons(IsConsentRequired);

    public void EnablePrivacyButton() => SetPrivacyButtons(true);

    public void DisablePrivacyButton() => SetPrivacyButtons(false);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The status is read once, after the base has run, so a later change neither hides these
        // nodes nor brings them back.
        if (Client.Status != ConsentStatus.NotRequired)
            return;
        PrivacyButton?.Active = false;
        PrivacyButton2?.Active = false;
    }

    void OnConsentUpdated(ClientError? error, Action<string?> complete)
    {
        Log.Info("CONSENT UPDATED");
        if (error is not null)
        {
            complete(error.Message);
            return;
        }
        Log.Info("CONSENT AFTER ERROR");
        if (!CanRequestAds)
        {
            Client.ShowFormIfRequired(formError => OnRequiredFormDismissed(formError, complete));
            return;
        }
        Log.Info("CONSENT ALREADY BE GATHERED");
        // The caller is told before the form is requested, so that starting the ads does not wait
        // for a form that is needed only for a later change of mind.
        complete(null);
        Log.Info("ON COMPLETE null");
        Log.Info("ENABLED PRIVACY BUTTON");
        LoadConsentForm();
        Log.Info("CONSENT FORM LOADED");
    }

    void OnRequiredFormDismissed(ClientError? error, Action<string?> complete)
    {
        // Done for an error too, so the buttons match the status even when no further form is
        // loaded.
        UpdatePrivacyButton();
        complete(error?.Message);
        if (error is null)
            LoadConsentForm();
    }

    void Report(ClientError error)
    {
        Log.Error(error.Message);
        UpdateErrorPopup(error.Message);
    }

    void SetPrivacyButtons(bool interactable) => _privacyBtns.ForEach(button => button.Interactable = interactable);
}
