namespace ThreeDoors.Playtest;

// Names of emoji, as an input method offers them among its candidates.
internal sealed partial class Tour
{
    /// <summary>A flag, a flower, a family and a face: each is one picture of one or more code points.</summary>
    private const string EmojiName = "林🇨🇳🌸👨‍👩‍👧😀";

    /// <summary>As long as a name can be, and each character as wide as a character can be.</summary>
    private static readonly string LongestEmojiName = string.Concat(Enumerable.Repeat("👨‍👩‍👧‍👦🇨🇳1️⃣👍🏽", TextInput.MaxCharacters / 4));

    private void EmojiNames()
    {
        play.Tap("NewLifeBtn");
        Type(EmojiName);
        Take("new-life-emoji");
        Show(Screens.Ok, "main-emoji");

        play.Relaunch();
        Stage(34, arrange: player =>
        {
            player.name = EmojiName;
            Driver.AddRelative(Kin.Daughter, 8, Gender.female, "林🌸👨‍👩‍👧😀🇨🇳");
        });
        Show("HomeBtn", "family-emoji");
        OpenCard("关系：女儿", "card-emoji");

        play.Relaunch();
        play.ShowDoor(Lives.Genius);
        play.Tap("NewLifeBtn");
        Type(LongestEmojiName);
        Show(Screens.Ok, "main-emoji-longest");
    }
}
