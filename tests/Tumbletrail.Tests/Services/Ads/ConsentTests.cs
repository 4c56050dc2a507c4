/*
 * Checks how the consent manager decides between showing the form, starting the ads and reporting
 * an error. StartWithButton builds a scene with the manager, its privacy button and its error
 * text, and the tests answer the form by clicks. The computer begins brand new and keeps its state
 * between games, so a second game on it shows whether an answer was stored. Substitute services
 * are set before the game starts, because the platform is put together then.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Widgets;
using Tumbletrail.Tests.Services.Fakes;

namespace Tumbletrail.Tests.Services.Ads;

public sealed class ConsentTests() : ServiceTest(new(brandNew: true))
{
    /// <summary>
    /// The manager of the scene built last; opening the Privacy scene again replaces it.
    /// </summary>
    GoogleAdMobConsentManager consent = null!;

    static bool AdsAreReady => GameRun.Platform.Mediation.IsRewardedVideoAvailable;

    [Theory]
    [InlineData("ConsentAllow")]
    [InlineData("ConsentDeny")]
    public void The_form_is_shown_once_and_either_answer_starts_the_ads(string answer)
    {
        // The first game has to end before the second starts, so that only the stored answer can
        // link them.
        using (var game = StartWithButton())
        {
            // The next scene's manager finds the consent still required, and must not open a second form.
            game.Open("Privacy");
            game.Run(1);
            Assert.Single(Stage.Nodes, node => node.Name == "ConsentFormScreen");
            // The form is still open, and without an answer the ads must not start.
            Assert.False(AdsAreReady);

            game.Click(answer);
            game.Run(1);
            Assert.True(AdsAreReady);
            Assert.Contains("Google Mobile Ads consent updated: Obtained", game.Messages);
        }
        using var restarted = StartWithButton();
        // The stored answer suffices: the ads start without a form.
        Assert.Equal((false, true), (IsShowing("ConsentForm"), AdsAreReady));
    }

    [Fact]
    public void The_privacy_button_and_a_reset_each_bring_the_form_back()
    {
        using var game = StartWithButton();
        game.Click("ConsentAllow");
        game.Run(1);
        game.Click("Privacy");
        game.Click("ConsentDeny");
        game.Run(1);
        // The answer given through the privacy button closes the form again.
        Assert.False(IsShowing("ConsentForm"));

        Launch(consent.ResetConsentInformation());
        // Consent has to be gone as soon as the reset is launched, before any further frame.
        Assert.False(consent.CanRequestAds);
        game.Click("ConsentAllow");
        game.Run(1);
        // After the new answer ads may be requested and the button, which is built disabled, can
        // be used.
        Assert.True(consent.CanRequestAds && consent._privacyBtns[0].Interactable);
    }

    [Fact]
    public void Where_no_consent_is_required_the_buttons_are_hidden_and_the_ads_start()
    {
        // Replaces only the consent service and leaves the rest of the computer's platform as it
        // is.
        Computer.Substitute = real => real with { Consent = new FakeConsent(ConsentStatus.NotRequired) };
        using var game = StartWithButton();
        Assert.Equal((false, true), (consent.PrivacyButton!.Active, AdsAreReady));
        Assert.DoesNotContain("TRY TO LOAD CONSENT FORM", game.Messages);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_service_leaves_the_ads_off_and_opens_the_popup_only_if_the_scene_wants_it(bool wantsPopup)
    {
        var failing = new FakeConsent(ConsentStatus.Unknown) { Error = new("out of reach") };
        Computer.Substitute = real => real with { Consent = failing };
        using var game = StartWithButton(wantsPopup);
        // The form and the reset are both tried against the failing service, so neither may break
        // the scene or wait forever.
        consent.ShowConsentForm();
        var reset = Launch(consent.ResetConsentInformation());
        game.Step(2);

        game.ExpectError("Failed to gather consent with error: out of reach");
        game.ExpectError("out of reach");
        // The text is filled in either way; only the popup depends on showErrorPopupOnError.
        Assert.Equal(("out of reach", wantsPopup), (consent._errorText!.Text, consent._errorPopup!.Active));
        Assert.False(AdsAreReady || reset.IsRunning || consent._privacyBtns[0].Interactable);
    }

    /// <summary>
    /// Opens the scene and runs ten frames, so that gathering consent has got as far as the form,
    /// the ads or an error before the test goes on.
    /// </summary>
    TestGame StartWithButton(bool wantsPopup = false)
    {
        var game = new TestGame(Computer, extraScenes: new SceneEntry("Privacy", scene =>
        {
            var (manager, text) = (consent = new() { showErrorPopupOnError = wantsPopup }, Ui.Body());
            var button = Ui.IconButton(Icon.Shield, manager.ShowConsentForm).Named("Privacy");
            // Disabled at first, so that a test which finds it enabled knows that the manager did
            // it.
            button.Interactable = false;
            (manager._privacyBtns, manager.PrivacyButton) = ([button], button.Node);
            (manager._errorText, manager._errorPopup) = (text, text.Node);
            scene.AddFixtures(manager);
            scene.Add(Canvas.Create("Canvas").Holding(button, text));
        }));
        game.Open("Privacy");
        game.Step(10);
        return game;
    }
}
