/*
 * Writes the interface texts into labels that are handed in through public fields. The base class
 * calls OnSaveDataLoaded on the first frame if there is a record, or else once the cloud load has
 * signalled one. Each text is written once per call, whereas TranslatedLabel rewrites its label on
 * every update.
 */
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Localization;

/// <summary>Fills the start screen's labels in the player's language.</summary>
public sealed class StartTranslation : RecordUser
{
    /// <summary>
    /// Every label field must be assigned before OnSaveDataLoaded runs: null! only quiets the
    /// compiler, and Fill throws on a null label.
    /// </summary>
    public Label continue1 = null!, continue2 = null!;
    public Label backtomenu = null!;
    public Label saveandquit1 = null!, saveandquit2 = null!;
    public Label areyousure = null!, btnyes = null!, btnno = null!, deletesave = null!;
    public Label privacy = null!, privacy2 = null!;
    public Label score = null!;
    public Label poweruptitle = null!, powerupinfo = null!;
    public Label lockedTitle = null!, lockedInfo = null!;
    public Label powerup1info = null!, powerup2info = null!, powerup3info = null!;
    public Label adInfo1 = null!, adInfo2 = null!, adInfo3 = null!;
    public Label messageNext = null!;
    public Label endText = null!;
    public Label leaderboardTitle = null!, leaderboardSub = null!, leaderboardClose = null!, leaderboardOpen = null!;
    public Label leaderboardinfoTitle = null!, leaderboardinfoText = null!;

    /// <summary>
    /// An id missing from the table throws, which leaves the labels after it unfilled.
    /// </summary>
    public override void OnSaveDataLoaded()
    {
        Fill("continue", continue1, continue2);
        Fill("backToMenu", backtomenu);
        Fill("quit", saveandquit1, saveandquit2);
        Fill("areYouSure", areyousure);
        Fill("yes", btnyes);
        Fill("no", btnno);
        Fill("deleteSave", deletesave);
        Fill("privacy", privacy, privacy2);
        Fill("score", score);
        Fill("powerUpTitle", poweruptitle);
        Fill("powerUpInfo", powerupinfo);
        Fill("lockedTitle", lockedTitle);
        Fill("lockedInfo", lockedInfo);
        Fill("powerUp1Info", powerup1info);
        Fill("powerUp2Info", powerup2info);
        Fill("powerUp3Info", powerup3info);
        Fill("adInfo", adInfo1, adInfo2, adInfo3);
        Fill("messageNext", messageNext);
        Fill("end", endText);
        // One text heads two labels, so changing it changes both; the body beside the second comes
        // from "leaderboardInfo".
        Fill("leaderboardTitle", leaderboardTitle, leaderboardinfoTitle);
        Fill("leaderboardSub", leaderboardSub);
        Fill("leaderboardClose", leaderboardClose);
        Fill("leaderboardOpen", leaderboardOpen);
        Fill("leaderboardInfo", leaderboardinfoText);
    }

    /// <summary>
    /// Looks the id up in the "ui" table, then by Languages.Current, so "adInfo" puts the same text
    /// on all three of its labels.
    /// </summary>
    static void Fill(string id, params ReadOnlySpan<Label> labels)
    {
        foreach (var label in labels)
            label.Text = Translation.UI.Text(id);
    }
}
