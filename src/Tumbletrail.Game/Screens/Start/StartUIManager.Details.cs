using System.Globalization;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Start;

// The panel that describes the selected level, and the way from there into a level.
public sealed partial class StartUIManager
{
    const float SlideSeconds = 0.8f;
    const float MeltSeconds = 0.35f;
    const float SwapSeconds = 0.4f;
    const string TrainingScene = "Training2";

    /// <summary>By world.</summary>
    public LockedLevelCollection[] lockedLevelCollection = [];

    public Box LevelInfo = null!;

    /// <summary>The panel's content for an open level, with the play button.</summary>
    public Node LevelInfoWrapper = null!;

    public Label LevelTitleText = null!, LevelScore = null!, levelIndexInfo = null!;
    public Picture LevelStar1 = null!, LevelStar2 = null!, LevelStar3 = null!;

    /// <summary>The panel's content for a level that wants more stars.</summary>
    public Node LevelLockWrapper = null!;

    public Label neededStarsText = null!, neededStarsInfoText = null!;

    Routine? TransitionCoroutine;

    /// <summary>Fills the panel for a level and starts sliding it in or out.</summary>
    public Steps TransitionLEVELINFO(int levelindex, SCROLL scroll)
    {
        SlideDetails(scroll, SlideSeconds, () => FillLevelDetails(levelindex));
        yield return Wait.Frame;
    }

    /// <summary>Slides the panel out, and in again for another level.</summary>
    public Steps TransitionLEVELINFO(int levelindex)
    {
        yield return Wait.For(SlideDetails(SCROLL.OUT, SwapSeconds));
        yield return Wait.For(TransitionLEVELINFO(levelindex, SCROLL.IN));
    }

    public Steps TransitionLEVELINFO()
    {
        yield return Wait.For(SlideDetails(SCROLL.OUT, SlideSeconds));
        yield return Wait.Frame;
    }

    public void OnLevelDetailClose() => Launch(LevelDetailClose());

    public void LevelDetailPlay() => Launch(TransitionGOTOLEVEL());

    /// <param name="level">The competition scene's build index.</param>
    public void LeaderboardLevelPlay(int level) => Launch(TransitionGOTOLEADERBOARDLEVELLEVEL(level));

    /// <summary>{1, the stars it takes} for a star-locked level of the current world, else {0, 0}.</summary>
    public int[] LevelLocked(int index)
    {
        Log.Info($"CURRENT LEVEL = {Record.currentLevel}");
        foreach (var locked in lockedLevelCollection[Record.currentLevel].lockedLevel)
        {
            Log.Info(locked.levelIndex);
            if (locked.levelIndex == index)
                return [1, locked.starsToUnlock];
        }
        return [0, 0];
    }

    static Steps LoadLevel(int level, bool highscorelevel)
    {
        if (highscorelevel)
        {
            Stage.Load(level);
        }
        else
        {
            Record.lastLevelPlayed = level;
            Stage.Load(level == 1 && !Record.training ? TrainingScene : World.At(Record.currentLevel).SceneOf(level));
        }
        yield return Wait.Frame;
    }

    Steps FillLevelDetails(int i)
    {
        var needed = LevelLocked(i)[1];
        var missing = needed - GetOverallStars();
        (LevelLockWrapper.Active, LevelInfoWrapper.Active) = (missing > 0, missing <= 0);
        if (missing > 0)
        {
            neededStarsText.Text = $"{needed}";
            neededStarsInfoText.Text = Translation.UI.Text("lockedInfo").Replace("(n)", $"{missing}");
        }
        else
        {
            levelIndexInfo.Text = $"{i}";
            LevelTitleText.Text = LevelTitle.Title[World.At(Record.currentLevel).Key][i][Record.language];
            LevelScore.Text = Record.CurrentWorld.score[i].ToString("00000", CultureInfo.InvariantCulture);
            var stars = Record.CurrentWorld.stars[i];
            (LevelStar1.Node.Active, LevelStar2.Node.Active, LevelStar3.Node.Active) = (stars >= 1, stars >= 2, stars >= 3);
        }
        yield return Wait.Frame;
    }

    Routine SlideDetails(SCROLL scroll, float seconds, Func<Steps>? fill = null)
    {
        TransitionCoroutine?.Stop();
        return TransitionCoroutine = Launch(ScreenTransitions.Transition(LevelInfo, fill, scroll, DIRECTION.TOP, seconds, false));
    }

    Steps LevelDetailClose()
    {
        Launch(TransitionLEVELINFO());
        SetDefault?.Invoke();
        yield return Wait.Frame;
    }

    void Default()
    {
        // A slide that is about to start would show the panel again.
        TransitionCoroutine?.Stop();
        LevelInfo.Active = false;
    }

    /// <summary>The level is read at the click: a reveal that ends during the slide fills the panel anew.</summary>
    Steps TransitionGOTOLEVEL() => Leave(LoadLevel(int.Parse(levelIndexInfo.Text, CultureInfo.InvariantCulture), false));

    Steps TransitionGOTOLEADERBOARDLEVELLEVEL(int level) => Leave(LoadLevel(level, true));

    Steps Leave(Steps load)
    {
        Launch(MeltIntoVista());
        yield return Wait.For(Uninterrupted(ScreenTransitions.Transition(
            TransitionImage, () => load, SCROLL.IN, ScreenTransitions.GetRandomDirection(), SlideSeconds, lateCallback: true)));
    }

    Steps MeltIntoVista()
    {
        yield return Wait.Seconds(SlideSeconds - MeltSeconds);
        yield return Wait.For(ScreenTransitions.Fade(WipeVista, MeltSeconds, FADE.IN));
    }
}
