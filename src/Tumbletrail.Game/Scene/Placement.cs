namespace Tumbletrail.Game.Scene;

/// <summary>Lets one effect serve boxes and world nodes alike.</summary>
static class Placement
{
    extension(Node node)
    {
        /// <summary>A box's anchored position, or any other node's local position.</summary>
        public Vector2 Place
        {
            get => node is Box box ? box.AnchoredPosition : node.LocalPosition.XY();
            set
            {
                if (node is Box box)
                    box.AnchoredPosition = value;
                else
                    node.LocalPosition = value.WithZ(node.LocalPosition.Z);
            }
        }
    }
}
