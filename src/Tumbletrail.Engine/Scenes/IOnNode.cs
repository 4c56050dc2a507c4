namespace Tumbletrail.Engine;

/// <summary>A node, or a component standing for its node, so that scene builders can treat both alike.</summary>
public interface IOnNode
{
    Node Node { get; }
}
