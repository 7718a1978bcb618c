namespace ThreeDoors.Game;

/// <summary>Every event of the game, grouped by what it carries.</summary>
public static class GameEvents
{
    // With a number: the new year, or a scene's load progress.
    public const string NextYear = "nextYear";
    public const string SceneProgress = "SceneProgress";

    // With a text: a line of the story log, or a label's name.
    public const string AEventRecord = "AEventRecord";
    public const string CreateLabel = "CreateLabel";

    // With a flag: whether to show the marker or the card's interaction button.
    public const string ShowLabelTip = "ShowLabelTip";
    public const string ShowSchoolTip = "ShowSchoolTip";
    public const string RefreshCharacterUI = "RefreshCharacterUI";

    // With the player.
    public const string RefreshPlayerLUI = "RefreshPlayerLUI";
    public const string RefreshPlayerRUI = "RefreshPlayerRUI";
    public const string RefreshPlayerStaticUI = "RefreshPlayerStaticUI";

    // Without a payload.
    public const string LoadFirstMyEvent = "LoadFirstMyEvent";
    public const string LoadOtherMyEvent = "LoadOtherMyEvent";
    public const string HideSchoolBtn = "HideSchoolBtn";
    public const string OnPlayerDie = "OnPlayerDie";
    public const string RefreshParentMoney = "RefreshParentMoney";
    public const string RefreshFriendUI = "RefreshFriendUI";
    public const string RefreshRelativeUI = "RefreshRelativeUI";
    public const string RefreshFriendChoice = "RefreshFriendChoice";
    public const string RefreshJobPro = "RefreshJobPro";
    public const string RefreshSkillUI = "RefreshSkillUI";
    public const string RefereshHouse = "RefereshHouse";
    public const string RefreshCars = "RefreshCars";
    public const string RefreshCurrentResearch = "RefreshCurrentResearch";
}
