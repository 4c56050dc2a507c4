using Orvik.TweenC.Builder;

namespace Orvik.TweenC;

/// <summary>Where a tween begins; every read gives a new builder.</summary>
/// <example><c>yield return Wait.For(Tween.Opacity.Element(group).To(1).Duration(0.5f).BuildCoroutine());</c></example>
public static class Tween
{
    /// <summary>For a group, a picture, a sprite display or a visual element.</summary>
    public static IInitialBuilder<OpacityBuilder> Opacity => new OpacityBuilder();

    /// <summary>For a box, a sprite display or a visual element.</summary>
    public static IInitialBuilder<MoveBuilder> Move => new MoveBuilder();

    /// <summary>For a box, a sprite display or a visual element.</summary>
    public static IInitialBuilder<RotationBuilder> Rotate => new RotationBuilder();

    /// <summary>For a visual element.</summary>
    public static IInitialBuilder<LayoutBuilder> Layout => new LayoutBuilder();

    /// <summary>For any node, a sprite display or a visual element.</summary>
    public static IInitialBuilder<ScaleBuilder> Scale => new ScaleBuilder();
}
