/*
 * Pairs each label field with a text id on the first frame and writes the looked-up text into
 * those that are set. This happens once, so a language change afterwards does not reach the labels
 * from here.
 */
namespace Tumbletrail.Game.Localization;

/// <summary>Fills a level's labels in the player's language. A scene sets those of the panels that it has.</summary>
public sealed class LevelTranslation : Component
{
    public Label? continue1, backtomenu, saveandquit, tutorialbtn;
    public Label? poweruptitle, powerupinfo;

    /// <summary>These keep the text that the scene gave them.</summary>
    public Label? gamewontitle, gameovertitle;

    public Label? foundATreasureChest, adInfo, taponinfo, watchadinfo;
    public Label? upgradeLaser, upgradeTimeStop, addLaser, addTimeStop, addRainbow, claim;
    public Label? win, lose, secondChance;
    public Label? tutorialtitle, tutorialokbtn;
    public Label? subtitle1, subtitle2, subtitle3, subtitle4, subtitle5, subtitle6, subtitle7;

    /// <summary>
    /// A new label field stays untranslated until it also has a row in this table. Two labels may
    /// share an id, as tutorialbtn and tutorialtitle do.
    /// </summary>
    protected override void OnFirstFrame()
    {
        (Label? Label, string Id)[] labels =
        [
            (continue1, "continue"), (backtomenu, "backToMenu"), (tutorialbtn, "tutorialTitle"),
            (poweruptitle, "powerUpTitle"), (powerupinfo, "powerUpInfo"),
            (foundATreasureChest, "foundATreasureChest"), (adInfo, "adInfo"),
            (taponinfo, "taponInfo"), (watchadinfo, "watchAdInfo"),
            (upgradeLaser, "upgradeLaser"), (upgradeTimeStop, "upgradeTimeStop"),
            (addLaser, "addLaser"), (addTimeStop, "addTimeStop"), (addRainbow, "addRainbow"), (claim, "claim"),
            (win, "win"), (lose, "lose"), (secondChance, "secondChance"),
            (tutorialtitle, "tutorialTitle"), (tutorialokbtn, "tutorialOkBtn"),
            (subtitle1, "subtitle1"), (subtitle2, "subtitle2"), (subtitle3, "subtitle3"), (subtitle4, "subtitle4"),
            (subtitle5, "subtitle5"), (subtitle6, "subtitle6"), (subtitle7, "subtitle7"),
        ];
        // For a label that is null the assignment is skipped whole, including the text lookup.
        foreach (var (label, id) in labels)
            label?.Text = Translation.UI.Text(id);
        // Joined from two texts, which a table row with its single id cannot express; quit comes
        // first, despite the field's name.
        saveandquit?.Text = $"{Translation.UI.Text("quit")} & {Translation.UI.Text("save")}";
    }
}
