namespace ThreeDoors.Engine;

/// <summary>Shows its node only while the list beside it, the first child of the same parent, has no rows.</summary>
public sealed class EmptyNote : Component
{
    protected override void WhenCreate()
    {
        var list = Node.Parent!.Children[0];
        list.ChildrenChanged += Refresh;
        Refresh();

        void Refresh() => Node.Active = list.Children.Count == 0;
    }
}
