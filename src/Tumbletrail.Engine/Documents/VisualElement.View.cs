namespace Tumbletrail.Engine.Documents;

public partial class VisualElement
{
    ElementView? view;
    Bounds announcedFrame;

    /// <summary>Brings the boxes that stand for this element and its children up to date.</summary>
    internal void Show(Box parent)
    {
        view ??= new(this, parent);
        view.Box.Active = IsDisplayed;
        if (!IsDisplayed)
            return;
        view.Refresh();
        if (announcedFrame != Frame)
        {
            announcedFrame = Frame;
            LayoutChanged?.Invoke();
        }

        // By index, since a listener may rebuild the children.
        for (var i = 0; i < children.Count; i++)
            children[i].Show(view.Box);
    }

    void DropView()
    {
        view?.Box.Destroy();
        view = null;
        children.ForEach(child => child.DropView());
    }
}
