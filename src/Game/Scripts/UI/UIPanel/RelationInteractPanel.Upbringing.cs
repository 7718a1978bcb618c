/*
 * Offers what suits a child or grandchild by age, schooling and love life, and carries it out.
 * RefreshChildrenBtn builds the buttons once, and each action charges the player in power or money
 * and stops if that fails. Tutoring, pocket money and the course change the child directly, while
 * a successful urge closes the screen and plays a story.
 */
namespace ThreeDoors.Game;

// What the player can do for children and grandchildren.
public sealed partial class RelationInteractPanel
{
    private const int TutoringPower = 30;
    private const int PocketMoneyAge = 4;
    private const int PocketMoneyPerYearOfAge = 300;
    private const int PocketMoneyFeeling = 60;
    private const int CourseAge = 6;
    private const int CourseFee = 100_000;
    private const int DatingAge = 19;
    private const int UrgeMatchPower = 40;
    private const int UrgeBabyPower = 30;
    private const double UrgeOdds = 0.3;

    private void RefreshChildrenBtn()
    {
        var child = relativeProperty;
        if (child.schoolStage.HasSchools()) CreateChoiceBtn(WithPower("督促学习", TutoringPower), Tutor);
        if (child.age >= PocketMoneyAge)
        {
            // Drawn once as the button is made, so the caption and the payment agree and repeated
            // taps give the same sum. A child of 10 starts from 10 * 300 = 3000 before the
            // variation.
            var amount = Vary(child.age * PocketMoneyPerYearOfAge, 0.8f, 1.2f);
            CreateChoiceBtn($"给零花钱(￥{amount})", () => GivePocketMoney(amount));
        }

        if (child.age >= CourseAge) CreateChoiceBtn($"情商培训课(￥{CourseFee})", PayForCourse);
        // These flags pick the urge: a match for a single child, a wedding for an unmarried one
        // with a mate, a baby for a married one.
        var isSingle = child is { age: >= DatingAge, HasPartner: false };
        var isInLove = child is { haveMate: true, haveMarried: false };

        // Nobody is urged to wed, or to have a baby by, a partner who is dead or not in the family.
        var hasPartnerHere = child.CoupleHere() is not null;
        if (isSingle) CreateUrgeBtn("相亲", UrgeMatchPower, "相亲", () => child.LoadMateStory(false));
        if (isInLove && hasPartnerHere) CreateUrgeBtn("结婚", UrgeMatchPower, "结婚", () => child.LoadMarriedStory(false));
        if (child.haveMarried && hasPartnerHere) CreateUrgeBtn("生孩子", UrgeBabyPower, "结婚", () => child.LoadGetChildStory(1, false));
        RefreshRelativeActive(Relations.childrenActives);
    }

    private void Tutor()
    {
        var child = relativeProperty;
        // Checked before the power is taken, so a child at the limit costs the player nothing.
        if (child.addIQOrTa >= child.addIQandTaMax)
        {
            Tip($"你督促的学习次数已经太多了喔！是时候让{Word}自由发展了~");
            return;
        }

        if (!Player.AddPowerValue(-TutoringPower)) return;

        var schools = Life.SchoolsOf(child.schoolStage);
        // A school name missing from this stage's list gives index -1, which ElementAtOrDefault
        // turns into 0 instead of throwing.
        var knowledge = Vary(schools.unitKnowledges.ElementAtOrDefault(schools.schoolNames.IndexOf(child.schoolName)));
        child.KnowledgeValue += knowledge;
        var strain = DrawStrain();
        var gainsTalent = DrawNumber(0, 2) == 1;
        if (gainsTalent) child.Talent++;
        else child.IQ++;

        // Last, because it is the mood that redraws the card and the list.
        child.Emotion -= strain;
        // Counts lessons towards the limit, whichever ability rose.
        child.addIQOrTa++;
        var ability = gainsTalent ? "才华" : "智商";
        Tip($"你认真辅导了{Word}学习，{Word}在学习的海洋中无法自拔~" + RichText.Piece($"({child.name}的{ability}+1，知识量+{knowledge}，心情-{strain})"));
    }

    private void GivePocketMoney(int amount)
    {
        if (!Player.AddMoney(-amount)) return;

        var gain = Vary(PocketMoneyFeeling, 0.8f, 1.2f);
        // Whole-number division drops the remainder: a gain of 50 gives 12 points of mood.
        var emotion = gain / FeelingPerEmotion;
        relativeProperty.Money += amount;
        relativeProperty.FeelingValue += gain;
        relativeProperty.Emotion += emotion;
        Tip($"你的{Word}在收到了你的零花钱以后，非常开心和快乐！" + RichText.Piece($"（{Word}心情+{emotion},好感度+{gain})"));
    }

    private void PayForCourse()
    {
        if (!Player.AddMoney(-CourseFee)) return;

        var gain = DrawNumber(2, 6);
        var strain = DrawStrain();
        // A course raises EQ but lowers the mood, and unlike tutoring it has no limit on how often
        // it is taken.
        relativeProperty.EQ += gain;
        relativeProperty.Emotion -= strain;
        Tip($"你的{Word}在经过了一段时间的情商培训之后，增加了{gain}点情商！" + RichText.Piece($"（{Word}心情-{strain}）"));
    }

    /// <summary>The mood that a lesson costs.</summary>
    private static int DrawStrain() => Vary(Config.studyConsumeEmotion, 0.5f, 2);

    /// <summary>
    /// The power is spent whether or not the urging works. The story is built by comeTrue only on
    /// success, from the child's state at that moment.
    /// </summary>
    private void CreateUrgeBtn(string wish, int power, string putOff, Func<PersonalStory> comeTrue) =>
        CreateChoiceBtn($"催促{wish}({power}体力)", () =>
        {
            if (!Player.AddPowerValue(-power)) return;

            if (Chance(UrgeOdds))
            {
                Close();
                StoryManager.Instance.Play(comeTrue().Parse());
            }
            else Tip($"你催了催{Word}{putOff}，但{Word}和你说，不着急，不着急，慢慢来，慢慢来。");
        });
}
