/*
 * Builds the menu's settings, the map's settings and the question before deletion, out of small
 * shared helpers for the title, switches, privacy, quit and continue buttons. Controls go into
 * fields of the StartUIManager and translated labels into StartTranslation, with separate fields
 * for the menu and the map. The screen's ConsentManager must be set before either settings dialog
 * is built, since both store a privacy button in it.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The menu's full settings, the map's shorter ones, and the question before everything is deleted.</summary>
static class SettingsPanels
{
    const int LanguagesPerRow = 3;
    const float LanguageGap = 12;
    /// <summary>
    /// Two halves and the gap between them add up to Theme.RowWidth.
    /// </summary>
    const float HalfRow = (Theme.RowWidth - Theme.Gap) / 2;

    /// <summary>Each in its own script, for a player who cannot read the present one.</summary>
    static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["En"] = "English",
        ["De"] = "Deutsch",
        ["Es"] = "Español",
        ["Fr"] = "Français",
        ["Hu"] = "Magyar",
        ["Pt"] = "Português",
        ["Ru"] = "Русский",
        ["Th"] = "ไทย",
        ["Zh"] = "中文",
        ["Hi"] = "हिन्दी",
        ["Ar"] = "العربية",
        ["Bn"] = "বাংলা",
        ["Ja"] = "日本語",
        ["Ko"] = "한국어",
    };

    /// <summary>
    /// These toggles are separate from the map's, though both pairs call S_BG and S_Sound. SBG and
    /// SSound belong to this dialog, LBG and LSound to the other.
    /// </summary>
    public static Group OfMenu(StartUIManager screen, StartTranslation texts) =>
        screen.S_Settings = Ui.Modal("MenuSettings", Ui.Panel(Title(),
            Switches(screen.SBG = Ui.Switch(screen.S_BG), screen.SSound = Ui.Switch(screen.S_Sound)),
            Ui.Body(height: 60, size: 50).Saying(Translation.Extras["language"]).Colored(Theme.SoftInk),
            LanguageChoice(screen, texts),
            screen.ConsentManager.PrivacyButton = Privacy(screen.ConsentManager, texts.privacy = Ui.Heading()),
            Ui.Row(
                Ui.Button(texts.deletesave = Ui.Heading(), screen.OnDeleteData, Paint.Red, Icon.Trash, HalfRow, 120)
                    .Named("DeleteData"),
                Quit(screen, texts.saveandquit1 = Ui.Heading(), HalfRow)),
            Continue(texts.continue1 = Ui.Heading(), screen.S_Continue)).At(0, -20));

    public static Group OfMap(StartUIManager screen, StartTranslation texts) =>
        screen.L_Settings = Ui.Modal("MapSettings", Ui.Panel(Title(),
            Switches(screen.LBG = Ui.Switch(screen.S_BG), screen.LSound = Ui.Switch(screen.S_Sound)),
            Ui.Button(texts.backtomenu = Ui.Heading(), screen.L_BackToMenu, Paint.Orange, Icon.Home, Theme.RowWidth, 120)
                .Named("BackToMenu"),
            screen.ConsentManager.PrivacyButton2 = Privacy(screen.ConsentManager, texts.privacy2 = Ui.Heading()),
            Quit(screen, texts.saveandquit2 = Ui.Heading(), Theme.RowWidth),
            Continue(texts.continue2 = Ui.Heading(), screen.L_Continue)));

    /// <summary>
    /// There is no heading, so null takes its place. Escape sits on No, so backing out of the
    /// question deletes nothing.
    /// </summary>
    public static Group AreYouSure(StartUIManager screen, StartTranslation texts) =>
        screen.AreYouSure = Ui.Modal("AreYouSure", Ui.Panel(null,
            Ui.Picture("ui/round-red", 190).Holding(Ui.Picture(Icon.Trash, 110).At(0, 8)),
            texts.areyousure = Ui.Body(height: 220, size: 60),
            Ui.Row(
                Ui.Button(texts.btnyes = Ui.Heading(), screen.OnDeleteDataConfirm, Paint.Red, width: HalfRow).Named("Yes"),
                Ui.Button(texts.btnno = Ui.Heading(), screen.OnDeleteDataCancel, width: HalfRow).ClosingOnEscape().Named("No"))));

    static Label Title() => Ui.Heading().Saying(Translation.Extras["settings"]);

    static Box Switches(Toggle music, Toggle sound) => Ui.Column(16,
        Ui.SettingRow(Icon.Music, Translation.Extras["music"], music.Named("Music")),
        Ui.SettingRow(Icon.Sound, Translation.Extras["sound"], sound.Named("Sound")));

    static Box LanguageChoice(StartUIManager screen, StartTranslation texts)
    {
        // Three choices and the two gaps between them fill the row. If the row were 900 wide, each
        // would get 912 / 3 - 12 = 292, and 3 * 292 + 2 * 12 is 900 again.
        var width = (Theme.RowWidth + LanguageGap) / LanguagesPerRow - LanguageGap;
        var choices = StartUIManager.ToggleLanguages.Select(code =>
            Ui.Choice(NameOf(code), screen.LangToggleList, () => Choose(code), width).Named(code));
        // Chunk keeps the order of ToggleLanguages, and the last row is shorter when the count
        // does not divide by three.
        return Ui.Column(LanguageGap, choices.Chunk(LanguagesPerRow).Select(row => Ui.Row(LanguageGap, row)));

        // The language is set first, so that the texts are refreshed in the new one.
        void Choose(string code)
        {
            StartUIManager.SetLanguageManual(code);
            texts.OnSaveDataLoaded();
        }
    }

    static Label NameOf(string code)
    {
        // A code without an entry in LanguageNames throws here, so a language added to
        // ToggleLanguages needs its name in the table too.
        var name = Ui.Body(size: 42).Saying(LanguageNames[code]);
        // Depends on the language being named, not on the one in use, so the Japanese name is
        // marked as such in any language.
        name.IsJapanese = code == "Ja";
        return name;
    }

    /// <summary>
    /// The button starts disabled and joins the consent manager's list, through which the manager
    /// can reach the buttons of both dialogs. The returned node goes into the manager's own field
    /// as well.
    /// </summary>
    static Node Privacy(GoogleAdMobConsentManager consent, Label label)
    {
        var button = Ui.Button(label, consent.ShowConsentForm, Paint.Blue, Icon.Shield, Theme.RowWidth, 120).Named("Privacy");
        button.Interactable = false;
        consent._privacyBtns.Add(button);
        return button.Node;
    }

    /// <summary>
    /// Both settings dialogs share this button and its handler; only the label and the width
    /// differ.
    /// </summary>
    static Button Quit(StartUIManager screen, Label label, float width) =>
        Ui.Button(label, screen.S_OnQuit, Paint.Wood, Icon.Quit, width, 120).Named("Quit");

    /// <summary>
    /// Escape does the same as this button, so each dialog passes in its own way of closing.
    /// </summary>
    static Button Continue(Label label, Action close) =>
        Ui.Button(label, close, Paint.Green, Icon.Check, Theme.RowWidth).ClosingOnEscape().Named("Continue");
}
