namespace ThreeDoors.Game;

public partial class CharacterProperty
{
    public const int MonthsAYear = 12;

    private const int OldAge = 55;
    private const double DeathOddsAYear = 0.04;
    private const int AdultAge = 18;
    private const int MarryingAge = 21;
    private const double MateOdds = 0.2;
    private const double MarriageOdds = 0.1;
    private const double BabyOdds = 0.1;
    private const double SiblingOdds = 0.05;

    /// <summary>The player's spouse has a baby unasked only when this unhappy.</summary>
    private const int NeglectedBelow = 50;

    /// <summary>A rise by exactly one is a birthday and lives a year; any other change only stores.</summary>
    public virtual int Age
    {
        get => age;
        set
        {
            var isBirthday = value == age + 1;
            age = value;
            if (!isBirthday) return;

            if (HasJob) JobAge++;
            if (HasJob || incomePerMonth != 0) Money += (BigInteger)incomePerMonth * MonthsAYear;
            if (Money < 0) Money = WithInterest(Money);
            if (IsAtSchool) studyYears++;
            if (this is FriendProperty or RelativeProperty && !haveDead) NewYearUpdate();
        }
    }

    /// <summary>The odds grow each year past old age, until death is certain 25 years on.</summary>
    protected static bool DiesAt(int age) => age > OldAge && Chance((age - OldAge) * DeathOddsAYear);

    /// <summary>In whole hundredths, so that a debt of any size grows exactly.</summary>
    private static BigInteger WithInterest(BigInteger debt) => debt * (int)MathF.Round(Config.debtRate * 100) / 100;

    /// <summary>A year in the life of a friend or a relative. One who is to die lives it out: death comes with its story.</summary>
    private void NewYearUpdate()
    {
        if (DiesAt(age)) LoadDieEvent();
        Emotion += DrawNumber(1, 11) >= 8 ? Config.propertyMax / 10 : -(emotion / 10);
        GoToSchoolOrWork(ability: Math.Max(eQ, iQ));
        jobLevel = Schooling.JobLevelAt(age);

        var isPlayersPartner = IsPartnerOf(Life.playerProperty);
        if (isPlayersPartner) LoveYears++;
        FoundFamily(isPlayersPartner);
    }

    private void GoToSchoolOrWork(int ability)
    {
        var (stage, years) = Schooling.At(age, ability);
        studyYears = years ?? studyYears;
        if (stage != schoolStage)
        {
            schoolName = Life.GetSchoolName(stage, ability);
            if (age == AdultAge && stage == SchoolStage.University) majorName = Life.DrawMajor(isScienceSubj).majorName;
            else if (age == AdultAge) (jobName, incomePerMonth) = Life.DrawPlainJob();
        }

        schoolStage = stage;
        if (stage != SchoolStage.Graduation || HasJob) return;

        if (Array.Find(Life.sO_MajorAndJobs, each => each.majorName == majorName) is { } major)
        {
            (jobName, incomePerMonth) = Life.GraduateJob(ability, major);
        }
    }

    private void FoundFamily(bool isPlayersPartner)
    {
        if (!HasPartner)
        {
            if (age >= AdultAge && Chance(MateOdds)) LoadMateStory(isPlaying: true);
        }
        else if (!haveMarried)
        {
            // The player marries only by proposing.
            if (age >= MarryingAge && !isPlayersPartner && MayWed() && Chance(MarriageOdds)) LoadMarriedStory(isPlaying: true);
        }
        else if (isPlayersPartner || this is FriendProperty)
        {
            if (IsOfBabyAge(age) && Chance(BabyOdds) && (!isPlayersPartner || emotion < NeglectedBelow))
            {
                LoadGetChildStory(isPlayersPartner ? Player.surnnameLength : 1, isPlaying: true);
            }
        }
        else if (this is RelativeProperty relative && relative.CoupleHere() is { } partner && relative.SpeaksFor(partner))
        {
            // A couple who are both in the family have one chance a year between them, and it is this one's to take, by
            // this one's age.
            var odds = relative.IsParent || partner.IsParent ? SiblingOdds : BabyOdds;
            if (IsOfBabyAge(age) && Chance(odds))
            {
                LoadGetChildStory(partner.surnnameLength, isPlaying: true);
            }
        }
    }

    private static bool IsOfBabyAge(int age) => age is >= 23 and <= 38;

    /// <summary>A friend's partner is a mere name; a relative weds only a partner who is in the family and not dying.</summary>
    private bool MayWed() => this is not RelativeProperty relative || relative.CoupleHere() is not null;
}
