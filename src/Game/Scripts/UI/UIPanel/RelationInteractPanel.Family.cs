namespace ThreeDoors.Game;

public sealed partial class RelationInteractPanel
{
    private const int AskForMoneyPower = 15;

    /// <summary>Where a compounding gain stops, so that a player with a vast power cap cannot overflow the feeling.</summary>
    private const int LargestGain = 1_000_000;

    /// <summary>What the relative is to the player.</summary>
    private string Word => relativeProperty.relationName;

    private void RefreshRelativeChoice()
    {
        AskWhatToDo(Word);
        switch (relativeProperty.Group)
        {
            case KinGroup.Parent: RefreshParentBtn(); break;
            case KinGroup.Spouse: RefreshSpouseBtn(); break;
            case KinGroup.Child or KinGroup.Grandchild: RefreshChildrenBtn(); break;
            case KinGroup.Other: RefreshRelativeActive(Relations.otherRelativeActives); break;
            case KinGroup.Sibling: RefreshRelativeActive(Relations.BrotherSisterActives); break;
            case KinGroup.Grandparent: RefreshRelativeActive(Relations.GrandfaherMoherActives); break;
        }

        CreateTalkBtn(() => Word, gain => relativeProperty.FeelingValue += gain);
    }

    private void RefreshRelativeActive(IReadOnlyList<RelativeActive> relativeActives)
    {
        foreach (var activity in relativeActives.Where(each => relativeProperty.age >= each.needAge && Player.age >= each.yourAge))
        {
            // Each tap builds on the gain of the one before, for as long as the screen stays open.
            var gain = activity.addFeeling;
            CreatePowerBtn(activity.name, activity.consumeValue, () =>
            {
                gain = Math.Min(Vary(gain, 0.9f, 1.3f), LargestGain);
                SpendTimeWithRelative(activity.name, gain);
            });
        }
    }

    private void SpendTimeWithRelative(string activity, int gain)
    {
        var emotion = DataCaculation.EmotionFromFeeling(gain);
        Player.Emotion += emotion;
        relativeProperty.Emotion += emotion;
        relativeProperty.FeelingValue += gain;
        ShowResult(gain, activity, emotion);
        Publish(GameEvents.RefreshRelativeUI);
    }

    private void RefreshParentBtn()
    {
        RefreshRelativeActive(Relations.parentsActives);
        CreateChoiceBtn(WithPower("要零花钱", AskForMoneyPower), () =>
        {
            if (Player.AddPowerValue(-AskForMoneyPower)) GivePlayerChange();
            Publish(GameEvents.RefreshRelativeUI);
        });
    }

    /// <summary>About a hundredth of the parent's savings, or a thousandth from one who earns nothing.</summary>
    private void GivePlayerChange()
    {
        var parent = relativeProperty;
        if (parent.Money <= 0)
        {
            Tip($"你的{Word}说，他自己都没有一点儿钱了，给不了你零花钱咯~");
            return;
        }

        var amount = DrawNumber(9, 12) * parent.Money / 10 / (parent.incomePerMonth < 1 ? 1000 : 100);
        Tip($"你的{Word}从钱包里数了数，塞给了你{amount}元");
        Player.Money += amount;
        parent.Money -= amount;
        RefreshCard();
    }
}
