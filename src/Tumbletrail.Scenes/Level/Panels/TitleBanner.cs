using Tumbletrail.Game;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The sign with the level's title, in each world's style, which is let down from the top of the screen.</summary>
static class TitleBanner
{
    public static Box Build(GameUIManager screen)
    {
        var wrapper = screen.LevelTitleWrapper = Ui.Box("Banner", Screen.Width, 360).Docked(Anchor.Top).Hidden();
        (screen.jungleTitleBG, screen.jungleTitleText) = Sign(World.Jungle);
        (screen.canyonTitleBG, screen.canyonTitleText) = Sign(World.Canyon);
        (screen.desertTitleBG, screen.desertTitleText) = Sign(World.Desert);
        (screen.oceanTitleBG, screen.oceanTitleText) = Sign(World.Ocean);

        // It hangs from under the HUD's top bar.
        return Ui.Layer("BannerSpace", wrapper).Clipping().At(0, -Hud.WoodHeight);

        (Node, Label) Sign(World world) => (
            wrapper.Add(Ui.Picture($"banners/{world.Id}")).Hidden().Node,
            wrapper.Add(Ui.Heading(700, 146, 76)).At(0, -44).Hidden());
    }
}
