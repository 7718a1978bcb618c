namespace ThreeDoors.Game;

/// <summary>
/// A story text with numbered gaps for names and titles. The gaps are filled only after the text has been parsed, because
/// a player can type anything: a child called "2.x" must not become a choice.
/// </summary>
public sealed class PersonalStory(string text, params string[] words)
{
    /// <summary>Who the story's effects act on; null when their targets are to be looked up by name.</summary>
    public CharacterProperty? Subject { get; init; }

    public List<MyEvent> Parse()
    {
        var events = StoryParser.Parse(text);
        foreach (var each in events)
        {
            each.eventDescription = string.Format(each.eventDescription, words);
            foreach (var effect in each.buffAndTargetList)
            {
                effect.targetName = string.Format(effect.targetName, words);
                effect.subject = Subject;
            }
        }

        return events;
    }
}
