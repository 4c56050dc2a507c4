/*
 * Builds the dialog shown while a level is paused: two switches, then a column of wide buttons
 * wired to the screen's handlers. The switches are kept on the screen and the button labels in
 * LevelTranslation, so both can be updated after the build.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The pause menu.</summary>
public static class SettingsPanel
{
    public static Group Build(GameUIManager screen, LevelTranslation texts)
    {
        screen.LBG = Ui.Switch(screen.OnToggleBGMusic).Named("Music");
        screen.LSound = Ui.Switch(screen.OnToggleSound).Named("Sound");
        List<IOnNode> rows =
        [
            Ui.SettingRow(Icon.Music, Translation.Extras["music"], screen.LBG),
            Ui.SettingRow(Icon.Sound, Translation.Extras["sound"], screen.LSound),
            Wide(out texts.continue1, screen.OnBackToGame, Paint.Green, Icon.Play).ClosingOnEscape().Named("Continue"),
        ];
        // Training is read once, while building. In training the row is left out and
        // texts.tutorialbtn is not set here.
        if (!screen.training)
            rows.Add(Wide(out texts.tutorialbtn, screen.OnTutorialSettings, Paint.Green, Icon.Help).Named("Tutorial"));
        rows.Add(Wide(out texts.backtomenu, screen.OnBackToMenu, Paint.Orange, Icon.Home).Named("Menu"));
        rows.Add(Wide(out texts.saveandquit, screen.OnQuit, Paint.Red, Icon.Quit).Named("Quit"));
        return screen.SettingsPanel =
            Ui.Modal("SettingsPanel", Ui.Panel(Ui.Heading().Saying(Translation.Extras["paused"]), rows));
    }

    /// <summary>
    /// The label is created without words and handed out, so its text has to come from whoever
    /// holds it.
    /// </summary>
    static Button Wide(out Label label, Action onClick, Paint paint, Icon icon) =>
        Ui.Button(label = Ui.Heading(), onClick, paint, icon, Theme.RowWidth);
}
