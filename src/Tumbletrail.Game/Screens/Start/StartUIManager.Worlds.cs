/*
 * Shows one world at a time on the map and changes between them. A world button launches
 * OnWorldButtonIE, which wipes to the chosen world and then plays its story if that is still due.
 * The change itself happens inside the wipe, in TransitionCHANGEWORLD, while LoadWorld serves the
 * arrival on the map. Both put up background, path and music, and Record.currentLevel tells which
 * world is current.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Start;

// Showing a world, changing to another, and the story that opens each.
public sealed partial class StartUIManager
{
    /// <summary>By world.</summary>
    public LevelObject[] Level = [];

    public SpriteDisplay LevelBG = null!;
    public Node canyonDetails = null!;
    public CCDialogController CCDialogController = null!;
    public Button leaderboardWorld1 = null!, leaderboardWorld2 = null!, leaderboardWorld3 = null!, leaderboardWorld4 = null!;

    public static string GetBGMusic() => Chapter.Current.Music;

    public static float GetBGVolume() => Chapter.Current.Volume;

    public void OnWorldButton(int index) => Launch(OnWorldButtonIE(index));

    public void SetWorldButtons()
    {
        foreach (var (look, progress) in Level.Zip(Record.level))
        {
            look.lockObj.Active = !progress.enabled;
            look.levelIcon.Color = progress.enabled ? Color.White : Color.Black;
        }
        LeaderboardBtns();
    }

    /// <summary>Opens the competition of every world that has been conquered.</summary>
    public void LeaderboardBtns()
    {
        Button[] buttons = [leaderboardWorld1, leaderboardWorld2, leaderboardWorld3, leaderboardWorld4];
        foreach (var (button, progress) in buttons.Zip(Record.level))
        {
            // Buttons are only switched on here: a world that is locked or has no stars at this
            // index leaves its button as it was.
            if (!progress.enabled || progress.stars[World.LevelCount] == 0)
                continue;
            button.Interactable = true;
            button.Node.Get<Picture>().Color = Color.White;
        }
    }

    /// <param name="index">-1 for the current world.</param>
    Steps LoadWorld(int index)
    {
        index = index == -1 ? Record.currentLevel : index;
        ShowBackground(index);
        // Waited for, so that the old music is gone before the new one starts; the path appears
        // only then too.
        yield return Wait.For(SoundManager.FadeOutLoop(MusicFadeOut, justMute: false));
        ShowPathWithMusic(index);
    }

    Steps OnWorldButtonIE(int index)
    {
        if (index != Record.currentLevel && Record.level[index].enabled)
        {
            yield return Wait.For(WipeToWorld(index));
            // Comes after the wipe because CheckForDialog reads the current world, which the wipe
            // has changed.
            yield return Wait.For(CheckForDialog());
        }
        yield return Wait.Frame;
    }

    Steps WipeToWorld(int index) =>
        Wipe(() => TransitionCHANGEWORLD(index), ScreenTransitions.GetRandomDirection(), ScreenTransitions.GetRandomDirection());

    Steps TransitionCHANGEWORLD(int worldindex)
    {
        // The old path has to go before currentLevel changes. From world 0 to 2 this hides path 0;
        // after the assignment it would act on path 2 and leave path 0 showing.
        Level[Record.currentLevel].path.Active = false;
        Record.currentLevel = worldindex;
        ShowBackground(worldindex);
        ShowPathWithMusic(worldindex);
        SetDefault?.Invoke();
        yield return Wait.Frame;
    }

    void ShowBackground(int world)
    {
        LevelBG.Sprite = Level[world].BG;
        canyonDetails.Active = world == World.Canyon.Index;
    }

    /// <summary>The path takes the camera to its frontier by itself.</summary>
    void ShowPathWithMusic(int world)
    {
        Launch(SoundManager.FadeInLoop(GetBGMusic(), GetBGVolume(), MusicFadeIn));
        // Set before the path becomes active, so that the line already has its level when it
        // appears.
        Level[world].path.Get<DashedLineRenderer>().currentLevel = Record.level[world].currentLevel;
        Level[world].path.Active = true;
    }

    Steps CheckForDialog()
    {
        // Kept from before the wait, so that the mark goes to the world whose story was played.
        // The mark is set only after the dialogue ends, so a story that is stopped stays due.
        var world = Record.currentLevel;
        if (Record.storyProgress[world] == 1)
            yield break;
        yield return Wait.For(CCDialogController.PlayDialog(Chapter.Current.Story));
        Record.storyProgress[world] = 1;
    }
}
