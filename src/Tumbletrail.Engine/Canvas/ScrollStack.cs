namespace Tumbletrail.Engine;

/// <summary>Stacks the active children of <see cref="Content"/> from the top down; a drag or the wheel scrolls them.</summary>
public sealed class ScrollStack : Component
{
    const float WheelStep = 120;
    const float GlideRate = 10;

    float scroll;
    float goal;

    ScrollStack() { }

    public Box Content { get; } = new Box("Content").Filling();
    public float Spacing { get; set; }

    /// <summary>Whether to glide to the end whenever the stack grows.</summary>
    public bool FollowsNewest { get; set; }

    /// <summary>Whether a stack too short to fill the box stands on its bottom edge, and so grows upwards.</summary>
    public bool StandsOnBottom { get; set; }

    public float ContentHeight { get; private set; }

    float End => StandsOnBottom ? ContentHeight - Box.Height : Math.Max(0, ContentHeight - Box.Height);

    public static ScrollStack Create(string name)
    {
        var stack = new Box(name) { Clips = true, CatchesPointer = true }.Attach(new ScrollStack());
        return stack.Holding(stack.Content);
    }

    internal void ScrollBy(float distance) => scroll = goal = Limit(scroll + distance);

    internal void TurnWheel(float notches) => goal -= notches * WheelStep;

    protected internal override void OnEnable() => OnUpdate();

    protected internal override void OnUpdate()
    {
        var before = ContentHeight;
        ContentHeight = StackChildren();
        goal = FollowsNewest && ContentHeight > before ? End : Limit(goal);
        if (ContentHeight == 0)
            scroll = goal;
        scroll = float.Lerp(scroll, goal, 1 - MathF.Exp(-GlideRate * Clock.Delta));
        Content.AnchoredPosition = new(0, scroll);
    }

    float Limit(float position) => Math.Clamp(position, Math.Min(0, End), End);

    float StackChildren()
    {
        var depth = 0f;
        for (var i = 0; i < Content.Children.Count; i++)
        {
            if (Content.Children[i] is not Box { Active: true, Exists: true } child)
                continue;
            child.AnchorMin = child.AnchorMin with { Y = 1 };
            child.AnchorMax = child.AnchorMax with { Y = 1 };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -depth - child.Height * (1 - child.Pivot.Y) };
            depth += child.Height + Spacing;
        }
        return Math.Max(0, depth - Spacing);
    }
}
