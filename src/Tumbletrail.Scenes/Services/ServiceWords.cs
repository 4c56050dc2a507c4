using Tumbletrail.Game.Localization;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

static class ServiceWords
{
    /// <summary>Shows an entry of the services' own text table.</summary>
    public static Label Worded(this Label label, string id) => label.Saying(Translation.Services[id]);

    public static Button Answer(string id, Action onClick, Paint paint, Icon? icon = null) =>
        Ui.Button(Ui.Heading().Worded(id), onClick, paint, icon);
}
