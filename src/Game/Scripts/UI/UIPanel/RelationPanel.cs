namespace ThreeDoors.Game;

/// <summary>The family or the friends, best-liked first. It shows whichever of the two it has last heard of.</summary>
public sealed class RelationPanel : BasePanel, IEveryFrame
{
    public Node Content = null!;

    /// <summary>The view that the rows are yet to show; null while they are up to date.</summary>
    private View? due;

    public void RefreshRelativeUI()
    {
        Life.relativePropertyList = [.. Life.relativePropertyList.OrderByDescending(relative => relative.feelingValue)];
        due = new View("家庭", [.. Life.relativePropertyList]);
    }

    public void RefreshFriendUI()
    {
        Life.friendProperList = [.. Life.friendProperList.OrderByDescending(friend => friend.feelingValue)];
        due = new View("朋友", [.. Life.friendProperList]);
    }

    // One tap sets off several refreshes, at times of both views. Only the last counts, for the rows and for the scrolling.
    public void WhenFrame(float seconds)
    {
        if (due is not var (title, people)) return;

        due = null;
        if (Label("TitleText").Text != title) Content.ScrollToTop();
        Label("TitleText").Text = title;

        var row = Items.Load("RelationInfo");
        Content.Get<RowFeed>().Fill(people.Length, i => Content.AddRow<RelationInfo>(row).characterProperty = people[i]);
    }

    protected override void WhenActivated()
    {
        Listen(GameEvents.RefreshFriendUI, RefreshFriendUI);
        Listen(GameEvents.RefreshRelativeUI, RefreshRelativeUI);
    }

    private sealed record View(string Title, CharacterProperty[] People);
}
