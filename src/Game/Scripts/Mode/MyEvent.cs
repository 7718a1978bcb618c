namespace ThreeDoors.Game;

/// <summary>One screen of a story: its text, its effects and the choices that lead on.</summary>
public class MyEvent
{
    /// <summary>The choice key that ends a story instead of leading to another of its events.</summary>
    public const int EndOfGroup = -1;

    /// <summary>The button of an event that offers nothing to choose.</summary>
    public const string Confirm = "确定";

    /// <summary>Counts from 1 in the order of the group, since events are fetched by position.</summary>
    public int eventId;

    public string eventName = "";
    public string eventDescription = "";

    /// <summary>The buttons in order: the id of the event that each leads to, and its text.</summary>
    public OrderedDictionary<int, string> choiceAndGoto = [];

    /// <summary>Applied in order, every time the event is shown.</summary>
    public List<BuffAndTarget> buffAndTargetList = [];

    public MyEvent()
    {
    }

    public MyEvent(int eventId, string eventName, string eventDescription, OrderedDictionary<int, string> choiceAndGoto)
        : this(eventId, eventName, eventDescription, choiceAndGoto, [])
    {
    }

    public MyEvent(
        int eventId, string eventName, string eventDescription,
        OrderedDictionary<int, string> choiceAndGoto, List<BuffAndTarget> buffAndTargetList)
    {
        this.eventId = eventId;
        this.eventName = eventName;
        this.eventDescription = eventDescription;
        this.choiceAndGoto = choiceAndGoto;
        this.buffAndTargetList = buffAndTargetList;
    }

    /// <summary>A whole story in one event, which the player only confirms.</summary>
    public static MyEvent Notice(string name, string description, params List<BuffAndTarget> effects) =>
        new(1, name, description, new() { [EndOfGroup] = Confirm }, effects);
}
