/*
 * Records a component's callbacks as lines of text, so that tests can compare their order across
 * several components that share one list.
 */
namespace Tumbletrail.Tests.Engine;

/// <summary>A component that writes each of its callbacks into a shared story.</summary>
sealed class Witness(string name, List<string> story) : Component
{
    /// <summary>
    /// Updates write no line; this action runs instead, and what it throws passes on to the caller
    /// of OnUpdate.
    /// </summary>
    public Action? Updating { get; init; }

    protected override void OnCreate() => story.Add($"{name} created");

    protected override void OnFirstFrame() => story.Add($"{name} started");

    protected override void OnUpdate() => Updating?.Invoke();

    protected override void OnDestroy() => story.Add($"{name} destroyed");

    protected override void OnContact(Contact contact) => story.Add($"{name} hit {contact.Other.Node.Name}");

    protected override void OnTriggerEnter(CircleCollider other) => story.Add($"{name} entered {other.Node.Name}");
}
