using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Dialogue;

/// <summary>The basics, explained before the first level.</summary>
public sealed class DialogTutorial() : TutorialDialog("tutorial", stage: 1, firstLineOfPage: [0, 2, 3, 6, 7, 12, 13]);

/// <summary>The teleporters, explained where the canyon first has them.</summary>
public sealed class DialogTutorial2() : TutorialDialog("teleporterTutorial", stage: 2, firstLineOfPage: [0]);

/// <summary>A tutorial with picture pages, which holds the level still from the moment it appears.</summary>
/// <param name="stage">What the save record notes once the player has heard it out.</param>
public abstract class TutorialDialog(string table, int stage, int[] firstLineOfPage) : TapThroughDialog(table)
{
    protected override void OnEnable()
    {
        BallChainManager.gamePaused = true;
        NextText();
    }

    protected override void MoveOn()
    {
        if (tutorialIndex >= Lines.Length)
        {
            tutorialIndex = 0;
            SaveManager.data?.tutorial = stage;
            LevelManager.onTutorialFinished?.Invoke();
            return;
        }

        if (Array.IndexOf(firstLineOfPage, tutorialIndex) is >= 0 and var page)
        {
            DisableAll(TutorialImage);
            DisableAll(Title);
            TutorialImage[page].Active = Title[page].Active = true;
        }
        StartLine();
    }

    static void DisableAll(Node[] nodes)
    {
        foreach (var node in nodes)
            node.Active = false;
    }
}
