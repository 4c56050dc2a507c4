using Tumbletrail.Game.Dialogue;

namespace Tumbletrail.Tests.Dialogue;

static class Faces
{
    /// <summary>The one mouth that the face shows.</summary>
    public static string Expression(this AnimationController face) =>
        face.animation[Mouth.Group].Values.Single(look => look.sceneObject.Active).name;

    public static string Shown(this Narrator narrator) => narrator.textBubble.bubbleText.Text;

    /// <summary>A scene with nothing but the widget on a canvas.</summary>
    public static TestGame Showing(IOnNode widget) => TestGame.In(scene => scene.Add(Canvas.Create("Canvas").Holding(widget)));
}
