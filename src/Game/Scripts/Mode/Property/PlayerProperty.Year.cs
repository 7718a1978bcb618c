/*
 * Runs the player's yearly turnover. Raising Age by exactly one calls EndYear, which refills power
 * and energy, advances research and novels, pays their income and tests for death; other
 * assignments skip it. A death only registers a listener, and its story joins the current list
 * when LoadFirstMyEvent fires.
 */
namespace ThreeDoors.Game;

public sealed partial class PlayerProperty
{
    private const int KindergartenAge = 3;
    private const string OwnDeathStory = "Id:1 事件名：死亡 你在今年因为身体原因，不幸离世！\r\n你-1死亡";

    public override int Age
    {
        get => age;
        set
        {
            // Before the age changes: the power cap and the odds of death are those of the year that ends.
            if (value == age + 1) EndYear(value);
            base.Age = value;
            Publish(GameEvents.RefreshPlayerLUI, this);
        }
    }

    public void PlayerDieEvent() => EventManager.Instance.AddListener(GameEvents.LoadFirstMyEvent, LoadPlayerDieEvent);

    private void EndYear(int newAge)
    {
        // The PowerValue setter caps the sum, so adding a whole cap refills without overshooting.
        AddPowerValue(Config.PowerMax);
        Energy += EnergyMax;
        if (newAge == KindergartenAge) Publish(GameEvents.ShowSchoolTip, true);

        foreach (var project in researchProperties)
        {
            // Goes first, because Attraction, and so the income below, depends on the year.
            project.year++;
            HaveResearchReward(project);
            Money += DataCaculation.YearlyIncome(project.Attraction);
        }

        foreach (var novel in novelProperties)
        {
            novel.year++;
            HaveNovelReward(novel);
            Money += DataCaculation.YearlyIncome(novel.Attraction);
        }

        // Still the old age: turning 71 with an extraAge of 5 tests 70 - 5 = 65.
        if (DiesAt(age - extraAge)) PlayerDieEvent();
    }

    private void HaveResearchReward(ResearchProperty researchProperty)
    {
        if (Awards.For(researchProperty) is { } story) KeepPending(story, LoadOtherStory);
    }

    private void HaveNovelReward(NovelProperty novelProperty)
    {
        if (Awards.For(novelProperty) is { } story) KeepPending(story, LoadOtherStory);
    }

    private void LoadOtherStory() => DeliverPending(LoadOtherStory);

    private void LoadPlayerDieEvent()
    {
        // Unsubscribes so that a later LoadFirstMyEvent does not add the death again.
        EventManager.Instance.RemoveListener(GameEvents.LoadFirstMyEvent, LoadPlayerDieEvent);
        StoryManager.Instance.currentMyEventsList.Add(StoryParser.Parse(OwnDeathStory));
    }
}
