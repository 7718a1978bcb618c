namespace ThreeDoors.Game;

/// <summary>Makes list rows and choice buttons from the templates under UI/UIItem.</summary>
public static class Items
{
    public static Template Load(string name) => ResManager.Instance.Require<Template>("UI/UIItem/" + name);

    /// <summary>Adds a row to a list. The row's first frame comes after the caller has set it up.</summary>
    public static T AddRow<T>(this Node list, Template row) where T : class => row.Create(list).Get<T>();

    public static Button AddChoice(this Node list, Choice choice)
    {
        var button = list.AddRow<Button>(Load("ChoiceButton"));
        button.Node.Find("Text").Get<Label>().Content = choice.Caption;
        button.Clicked += choice.Action;
        if (!choice.Enabled) button.Disable();
        return button;
    }

    /// <summary>Makes a button inert and dims it.</summary>
    public static void Disable(this Button button)
    {
        button.Interactable = false;
        GameManager.Instance.UnInteractableColor(button.Node.Get<Image>());
    }

    /// <summary>For a list that now shows something else. One that is only rebuilt keeps its place.</summary>
    public static void ScrollToTop(this Node list) => list.Nearest<ScrollView>()?.Offset = 0;
}
