/*
 * Asks the consent client for an update, shows its form if ads may not be requested yet, and then
 * gives the caller null or the error's text. The privacy button starts disabled and is set again
 * after each of these steps. ResetConsentInformation hangs on the static SaveManager.Delete from
 * the first frame until this object is destroyed.
 */
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Gathers consent on request, drives one privacy button, and resets the consent when all data is deleted.</summary>
public sealed class GoogleMobileAdsConsentController : ConsentGathererWithPopup
{
    public Button? _privacyButton;

    public override void GatherConsent(Action<string?>? onComplete = null) =>
        UpdateConsent(GoogleMobileAdsController.TestDeviceIds, error => OnConsentUpdated(error, ThenPopup(onComplete)));

    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        Log.Info("Showing privacy options form.");
        Client.ShowFormIfRequired(error =>
        {
            Log.Info("inside load and show consent form if required");
            OnFormDismissed(error, ThenPopup(onComplete));
        });
    }

    /// <summary>
    /// As an iterator it does nothing until it is stepped, so whoever invokes the delete hook has
    /// to run the steps it returns.
    /// </summary>
    public Steps ResetConsentInformation()
    {
        Log.Info("consent reset");
        Client.Reset();
        UpdatePrivacyButton();
        yield return Wait.Frame;
    }

    protected override void OnCreate() => LeaveDeleteHook();

    protected override void OnFirstFrame()
    {
        Log.Info("add consentreset to delegate SaveManager.Delete");
        // The static delegate keeps a reference to this object, so without the removal in
        // OnDestroy a later deletion would still call it after its scene has gone.
        SaveManager.Delete += ResetConsentInformation;
        _privacyButton?.Interactable = false;
        base.OnFirstFrame();
    }

    protected override void OnDestroy() => LeaveDeleteHook();

    void LeaveDeleteHook()
    {
        Log.Info("remove consentreset from delegate SaveManager.Delete");
        // Delegates match by target and method, so this removes only this object's hook and
        // changes nothing if it is absent. Removing the last hook leaves null.
        SaveManager.Delete = (SaveManager.Delete - ResetConsentInformation)!;
    }

    void OnConsentUpdated(ClientError? error, Action<string?> complete)
    {
        Log.Info("CONSENT UPDATED");
        UpdatePrivacyButton();
        if (error is not null)
        {
            complete(error.Message);
        }
        else if (CanRequestAds)
        {
            complete(null);
            // Overrides what UpdatePrivacyButton set above: once ads can be requested the button
            // is on, even where no consent is required.
            EnablePrivaccyButton();
        }
        else
        {
            Client.ShowFormIfRequired(formError => OnFormDismissed(formError, complete));
        }
    }

    void OnFormDismissed(ClientError? error, Action<string?> complete)
    {
        // The player's choice in the form can change the status, so the button is set again before
        // the caller hears of it.
        UpdatePrivacyButton();
        complete(error?.Message);
    }

    void UpdatePrivacyButton() => _privacyButton?.Interactable = IsConsentRequired;

    void EnablePrivaccyButton() => _privacyButton?.Interactable = true;
}
