using Tumbletrail.Game.Dialogue;

namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    const float NarratorFaceSize = 206;

    // The room between a face's box and the bubble, which the tail reaches across.
    const float TailRoom = 14;

    /// <summary>
    /// The fox on the left, the bear on the right and their bubble between them. The dialogue is put on the box that is
    /// returned, so it speaks whenever that appears. Whoever listens wears <paramref name="expression"/>.
    /// </summary>
    public static Box Narrators(Narrator dialog, float width = 1012, float height = 250, string expression = Mouth.Normal) =>
        Speakers(dialog, [Narrator.Fox, Narrator.Bear], width, height, expression);

    /// <summary>Like <see cref="Narrators"/>, for the fox alone, whose bubble has the rest of the width.</summary>
    public static Box FoxNarrator(Narrator dialog, float width = 1000, float height = 270) =>
        Speakers(dialog, [Narrator.Fox], width, height, Mouth.Happy);

    static Box Speakers(Narrator dialog, int[] speakers, float width, float height, string expression)
    {
        const float room = NarratorFaceSize + TailRoom;
        var text = Body();
        var bubble = Bubble(text, width - speakers.Length * room, height).Named("Bubble").Docked(Anchor.Left).At(room, 0);
        dialog.textBubble = bubble.Attach(new TextBubbleComponent { bubbleText = text });
        dialog.Tail = [bubble.Children[0], bubble.Add(BubbleTail(onRight: true)).Hidden().Node];
        dialog.Animation =
        [
            .. speakers.Select(speaker =>
                Face(speaker, NarratorFaceSize, expression).Docked(speaker == Narrator.Fox ? Anchor.Left : Anchor.Right)),
        ];
        dialog.Face = [.. dialog.Animation.Select(face => face.Node)];
        return Box("Narrators", width, height).Holding(dialog.Face).Holding(bubble).With(dialog);
    }
}
