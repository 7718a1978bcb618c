/*
 * Applies the effects of an event to people and adds a note on each to the event's description.
 * ShowBuffDesAndAdd takes them one by one: BuffTransTo finds the person and makes the change, then
 * Describe words it from the state that results. Most effects add to a single number, but a death
 * empties the run's queues or frees a partner, and an exam also ends the player's time at the
 * school.
 */
namespace ThreeDoors.Game;

// An event's effects act when it is shown, before the player chooses, and again if it is shown again.
public sealed partial class StoryPanel
{
    private const float KnowledgeShare = 0.5f;
    private const float AbilityShare = 0.45f;

    /// <summary>
    /// The three fixed words win over names, and a friend wins over a relative of the same name.
    /// The result is null when nobody matches. An effect that carries its own subject does not come
    /// through here.
    /// </summary>
    private static CharacterProperty? NameToCharaterPro(string name)
    {
        return name switch
        {
            EffectWords.Player => Life.playerProperty,
            EffectWords.Father => Life.father,
            EffectWords.Mother => Life.monther,
            _ => (CharacterProperty?)Life.GetFriendByName(name) ?? Life.GetRelativeByName(name),
        };
    }

    private static void BuffTransTo(BuffAndTarget buffAndTarget)
    {
        var word = buffAndTarget.propertyName;
        // The marker is cut out of the word and what remains is the label's name. This happens
        // before the person is looked up, so a label needs no valid target.
        if (word.Contains(EffectWords.Label)) Life.CreateLabel(word.Replace(EffectWords.Label, ""));
        if ((buffAndTarget.subject ?? NameToCharaterPro(buffAndTarget.targetName)) is not { } person) return;

        // Cut towards zero, so 2.9 counts as 2 and -2.9 as -2. Knowledge, stream and score read
        // propertyValue itself: knowledge as a long, and score as a fraction that the cast would
        // lose.
        var amount = (int)buffAndTarget.propertyValue;
        // The person's type decides along with the word. An effect that does not fit the type,
        // such as power on a friend, matches no case and changes nothing. The player's death must
        // be matched before the general one, which buries the person and lets the run go on.
        switch (word, person)
        {
            case (EffectWords.EQ, _): person.EQ += amount; break;
            case (EffectWords.IQ, _): person.IQ += amount; break;
            case (EffectWords.Talent, _): person.Talent += amount; break;
            case (EffectWords.Emotion, _): person.Emotion += amount; break;
            case (EffectWords.Money, _): person.Money += amount; break;
            case (EffectWords.Income, _): person.incomePerMonth += amount; break;
            case (EffectWords.Knowledge, _): person.KnowledgeValue += (long)buffAndTarget.propertyValue; break;
            case (EffectWords.Feeling, FriendProperty friend): friend.FeelingValue += amount; break;
            case (EffectWords.Feeling, RelativeProperty relative): relative.FeelingValue += amount; break;
            case (EffectWords.Death, PlayerProperty): EndLife(); break;
            case (EffectWords.Death, _): Bury(person); break;
            case (EffectWords.Stream, PlayerProperty): person.isScienceSubj = buffAndTarget.propertyValue == 1; break;
            case (EffectWords.Power, PlayerProperty player): player.AddPowerValue(amount); break;
            case (EffectWords.PowerMax, PlayerProperty player): player.GrowPower(amount); break;
            case (EffectWords.Energy, PlayerProperty player): player.Energy += amount; break;
            case (EffectWords.Score, PlayerProperty player): SitExam(player, buffAndTarget.propertyValue); break;
        }
    }

    private static void EndLife()
    {
        // With both queues emptied, a choice that ends the group finds no next group and goes to
        // EndRun. The panel on show holds its own reference to the event, so it stays readable.
        Publish(GameEvents.OnPlayerDie);
        showMyEventsList.Clear();
        showDiceEventsList.Clear();
    }

    /// <summary>
    /// The dead stay in their list, under their word. The widowed, the player or anybody else, are single again, free to
    /// court and marry.
    /// </summary>
    private static void Bury(CharacterProperty person)
    {
        // The player never arrives as the person to bury, because BuffTransTo sends their death to
        // EndLife.
        foreach (var widowed in Life.Everyone.Where(person.IsPartnerOf)) widowed.BecomeSingle();
        (person.haveDead, person.JobName, person.schoolName) = (true, "", "");
    }

    /// <summary>Scores the stage's exam, and with it the player leaves the school.</summary>
    private static void SitExam(PlayerProperty player, float performance)
    {
        // At a stage without schools the exam is ignored and lastExamScore keeps its earlier
        // value.
        if (!player.schoolStage.HasSchools()) return;

        var stage = Life.SchoolsOf(player.schoolStage);
        // A value above the full one earns no extra marks. With a totalScore of 100, knowledge at
        // half its maximum gives 0.5 * 0.5 * 100 = 25, ability at half gives 22 from 22.5, and a
        // performance of 0.125 gives 12 from 12.5. The score is 59, as each part is cut before the
        // sum.
        int Marks(float value, int fullValue, float share) => (int)(Math.Min(value / fullValue, 1) * share * stage.totalScore);

        player.lastExamScore = (int)(performance * stage.totalScore)
            + Marks(player.knowledgeValue, stage.maxKnowledge, KnowledgeShare)
            + Marks(player.isScienceSubj ? player.iQ : player.talent, stage.maxTalentOrIQ, AbilityShare);
        (player.schoolName, player.studyYears) = ("", 0);
        // Sent once the score is stored and the school cleared, so listeners find the new state.
        // schoolStage is left as it was, and SchoolPanel counts on that when it lists the schools
        // of stage + 1.
        Publish(GameEvents.ShowSchoolTip, true);
    }

    private static RichText Describe(BuffAndTarget effect)
    {
        var (target, word, amount) = (effect.targetName, effect.propertyName, effect.propertyValue);
        var ability = Player.isScienceSubj ? "智商" : "才华";
        // Stream, score and death have wordings of their own; other words go to Told, which writes
        // nothing for an amount of 0.
        return word switch
        {
            EffectWords.Stream => RichText.Piece($"(之后你的分数更多地由{ability}决定！)"),
            EffectWords.Score => $"你的总分为{Player.lastExamScore}!" + RichText.Piece($"(分数由知识量，{ability}，考场发挥共同决定！)"),
            EffectWords.Death => Farewell(target, effect.subject),
            _ => Told(target, word, amount),
        };
    }

    /// <summary>An effect that changes a number, as one piece that no line cuts: (你的心情+4) in the colour of a gain.</summary>
    public static RichText Told(string target, string word, float amount) => amount switch
    {
        > 0 => RichText.Piece($"({target}的{word}+{Amount(amount)})", "gain"),
        < 0 => RichText.Piece($"({target}的{word}-{Amount(-amount)})", "loss"),
        _ => RichText.Empty,
    };

    /// <summary>A person who merely bears the name 你 or 父亲 is mourned like anybody else.</summary>
    private static RichText Farewell(string target, CharacterProperty? subject) => (target, subject) switch
    {
        (EffectWords.Player, null) => "\n" + RichText.Piece("(你已去世。点击右下角按钮进行选择吧。)"),
        (EffectWords.Father or EffectWords.Mother, null or RelativeProperty { IsParent: true }) =>
            RichText.Piece($"(你的{target}离世了。)") + "\n" + RichText.Piece($"(祝愿你的{target}在天堂也有幸福的生活！）"),
        _ => RichText.Piece($"({target}离世了。)") + "\n" + RichText.Piece($"(祝愿{target}在天堂也有幸福的生活！）"),
    };

    /// <summary>Through decimal, so that a fortune is never written with an exponent.</summary>
    private static string Amount(float value) => ((decimal)value).ToString();

    private void ShowBuffDesAndAdd(List<BuffAndTarget> effects)
    {
        // Each effect is finished before the next begins, so order matters: a stream effect ahead
        // of an exam decides whether iQ or talent is marked.
        foreach (var effect in effects)
        {
            // Must precede Describe, which prints the lastExamScore that an exam has just stored
            // and names the ability by the stream just set.
            BuffTransTo(effect);
            DescriptionText.Content += Describe(effect);
        }
    }
}
