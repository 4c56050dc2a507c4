using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The three chests to choose from, and the one that was opened.</summary>
static class ChestPanels
{
    public static Group Choice(GameUIManager screen, LevelTranslation texts)
    {
        screen.closeBtn = Ui.IconButton(Icon.Close, screen.OnChestsClose, Paint.Red, 140).Node;
        texts.adInfo = Ui.Heading(Theme.RowWidth, 60, 42).Colored(Theme.Gold).Hidden();
        screen.chestChooseLoadingAd = texts.adInfo.Node;
        screen.rewardedAd.onBeforeLoaded.Add(() => texts.adInfo.Node.Active = true);
        screen.rewardedAd.onAfterLoaded.Add(() => texts.adInfo.Node.Active = false);
        return screen.ChestChoosePanel = Ui.Modal(
            "ChestChoice",
            Motion.Rays(1400).At(0, 200),
            Ui.Board(Theme.PanelWidth, 260).At(0, 590)
                .Holding(texts.foundATreasureChest = Ui.Heading(820, 180).Colored(Theme.Gold)),
            Chest(screen, 0).At(-345, 150),
            Chest(screen, 1).At(0, 220),
            Chest(screen, 2).At(345, 150),
            (screen.chestChooseTapInfo = texts.taponinfo = Hint()).Breathing(),
            screen.chestChooseAdInfo = texts.watchadinfo = Hint(),
            texts.adInfo.At(0, -250),
            Ui.Narrators(new ChestDialog()).At(0, -430),
            screen.closeBtn.At(0, -710));
    }

    public static Group Opened(GameUIManager screen, LevelTranslation texts)
    {
        var reward = Ui.Box("Reward", 360, 360).At(0, 480).Breathing(1.08f).Holding(
            screen.laserRewardImage = Reward(0),
            screen.stopTimeRewardImage = Reward(1),
            screen.rainbowRewardImage = Reward(2),
            screen.arrowUp = Marker("ui/arrow-up"),
            screen.bubblePlus = Marker("ui/plus"));
        var captions = Ui.Parchment(Theme.PanelWidth, 350).At(0, -390).Holding(
            screen.upgradelasertext = Caption(out texts.upgradeLaser),
            screen.upgradetimestoptext = Caption(out texts.upgradeTimeStop),
            screen.addlasertext = Caption(out texts.addLaser),
            screen.addtimestoptext = Caption(out texts.addTimeStop),
            screen.addrainbowtext = Caption(out texts.addRainbow));
        return screen.ChestOpenPanel = Ui.Modal(
            "ChestOpen",
            Motion.Rays(1300).At(0, 480),
            Ui.Picture("items/chest-open", 560).At(0, 40),
            reward,
            captions,
            Ui.Button(texts.claim = Ui.Heading(), screen.OnChestClaim, icon: Icon.Check, height: 150).Named("Claim").At(0, -690));
    }

    /// <summary>Each rocks at a pace of its own.</summary>
    static Button Chest(GameUIManager screen, int number) =>
        Ui.Picture($"items/chest-{number}", 330).Rocking(5, 2.6f + 0.5f * number)
            .Clicking(screen.OnChestChoosen).Named($"Chest{number + 1}");

    static Label Hint() => Ui.Heading(900, 150, 54).At(0, -130);

    static Picture Reward(int slot) => Ui.Picture(RefillCard.Art[slot], 360).Hidden();

    static Node Marker(string art) => Ui.Picture(art, 160).At(170, -100).Hidden().Node;

    static Node Caption(out Label label) => (label = Ui.Body(Theme.RowWidth, 200, 56).Titled()).Hidden().Node;
}
