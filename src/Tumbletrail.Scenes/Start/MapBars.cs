/*
 * Builds the bars above and below the map and ties them to the world maps. The path node of each
 * world carries WhileShown callbacks that change the bars' trim and start or stop the world
 * button's pulse, and ShownIn ties names and sunbeams to the same node. The screen's Level entries
 * and their paths must therefore exist before Top or Bottom is called. Bottom also fills in each
 * entry's levelIcon and lockObj.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The map's controls: the stars and the world's name along the top, the worlds along the bottom.</summary>
static class MapBars
{
    const float ButtonSize = 116;
    const float EmblemSize = 160;

    // How far the middle of each bar's wood lies from the middle of its picture.
    const float WoodOffset = 22;

    public static Box Top(StartUIManager screen)
    {
        // Built ahead of the bar because the field is placed among the bar's children below. It
        // starts hidden, and the screen keeps its node.
        screen.LeaderboardInfoIcon = Ui.IconButton(Icon.Info, screen.S_OnLeaderboardInfo, Paint.Red, 70)
            .Named("CompetitionNote").With(Motion.Pulse(1.15f, 0.5f)).Hidden().Node;
        return Bar(screen, "top").CatchingPointer().Docked(Anchor.Top).Holding(
            Ui.Plaque(210, 88).At(-370, WoodOffset).Holding(
                Ui.Picture("ui/star", 108).At(-88, 2).With(Motion.Sway(6, 1.4f)),
                screen.StarIndicator = Ui.Heading(116, 66, 56).At(26, 0)),
            Ui.Layer("WorldNames", World.All.Select(world => ShownIn(screen, world, Name(world).At(0, WoodOffset)))),
            Ui.IconButton(Icon.Trophy, screen.S_OnLeaderboard, Paint.Blue, ButtonSize).Named("Competition").At(332, WoodOffset),
            screen.LeaderboardInfoIcon.At(244, WoodOffset),
            Ui.IconButton(Icon.Settings, screen.L_OnSettings, Paint.Orange, ButtonSize).At(462, WoodOffset)).Box;
    }

    /// <summary>
    /// The wood's offset changes sign between the bars: +22 for the parts of the top one, -22 for
    /// the home button here.
    /// </summary>
    public static Box Bottom(StartUIManager screen) => Bar(screen, "bottom").Docked(Anchor.Bottom).Holding(
        Ui.IconButton(Icon.Home, screen.L_BackToMenu, Paint.Orange, ButtonSize).LeavingOnEscape().At(-462, -WoodOffset),
        Ui.Row(16, World.All.Select(world => WorldButton(screen, world))).At(0, 6),
        Ui.Picture("items/bag", 160).Clicking(screen.L_OnBonus).Named("Bag").At(452, -2).With(Motion.Sway(4, 1.8f)))
        .CatchingPointer().Box;

    /// <summary>It wears the trim of the world whose map was shown last.</summary>
    static Picture Bar(StartUIManager screen, string side)
    {
        var bar = Ui.Picture($"ui/hud-{side}");
        foreach (var world in World.All)
        {
            // When a map is hidden the sprite is set to itself, so the bar keeps its trim until
            // another world is shown. That way the order of the two callbacks during a change of
            // worlds does not matter.
            screen.Level[world.Index].path.With(new WhileShown(shown =>
                bar.Sprite = shown ? Sprite.Named($"worlds/{world.Id}/hud-{side}") : bar.Sprite));
        }
        return bar;
    }

    /// <summary>
    /// The names share one spot in the top bar, so they rely on ShownIn to keep them from
    /// overlapping.
    /// </summary>
    static Label Name(World world) => Ui.Heading(400, 96).Saying(Translation.Services[$"world{world.Key}"]);

    static Box WorldButton(StartUIManager screen, World world)
    {
        // The look is the screen's own entry for this world, so the icon and the lock stored in it
        // are the very parts shown in the bar.
        var look = screen.Level[world.Index];
        look.levelIcon = Ui.Picture($"worlds/{world.Id}/emblem", EmblemSize);
        look.lockObj = Ui.Picture("ui/socket", EmblemSize).Holding(Ui.Picture("ui/padlock", 76).At(0, 4)).Node;
        var button = look.levelIcon.Holding(look.lockObj)
            .Clicking(() => screen.OnWorldButton(world.Index)).Named($"World{world.Key}");

        var pulse = Motion.Pulse(1.14f, 0.9f);
        // The pulse stays off until the callback below reports this world's map as shown, and goes
        // off again when the map is hidden.
        pulse.Enabled = false;
        look.path.With(new WhileShown(shown => pulse.Enabled = shown));
        return Ui.Box("World", EmblemSize, EmblemSize).Holding(ShownIn(screen, world, Motion.Sunbeams(300)), button.With(pulse));
    }

    /// <summary>
    /// Ties the part to the world's path node and returns the node to be placed in the bar.
    /// </summary>
    static Node ShownIn(StartUIManager screen, World world, IOnNode part) =>
        WorldMaps.ShowWith(screen.Level[world.Index].path, part.Node);
}
