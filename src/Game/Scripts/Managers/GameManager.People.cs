namespace ThreeDoors.Game;

// The person generator. Its seed arguments only keep draws of one millisecond apart.
public sealed partial class GameManager
{
    private const int RetryStep = 10;
    private const int Unknown = -1;

    /// <summary>The player, the family and the friends, the dead among them.</summary>
    public List<CharacterProperty> Everyone =>
        [.. new[] { playerProperty }.OfType<CharacterProperty>(), .. relativePropertyList, .. friendProperList];

    public FriendProperty RandomFriend(int age, int randomSeed) => RandomFriend(age, DrawGender(), randomSeed);

    /// <summary>A new person whose school, job and savings fit the age and abilities. It joins no list.</summary>
    public FriendProperty RandomFriend(int age, Gender gender, int randomeSeed)
    {
        var name = DrawName(gender, ref randomeSeed);
        var seed = randomeSeed + RetryStep;
        var hometown = Pick(Config.hometowns, seed);

        int Attribute(int min, int seedOffset) => GetRandomNum(min, Config.propertyMax, randomeSeed + Millisecond + seedOffset);
        var (iQ, eQ, emotion) = (Attribute(20, 0), Attribute(20, -10), Attribute(20, -20));
        var (talent, appeal) = (Attribute(20, -30), Attribute(70, 0));

        var ability = Math.Max(iQ, talent);
        var (stage, studyYears) = Schooling.At(age, ability);
        var school = GetSchoolName(stage, ability);
        var (major, (job, income)) = DrawCareer(stage, ability, isScience: iQ >= talent, seed);
        var savings = age * income * CharacterProperty.MonthsAYear / 5;

        return new FriendProperty(
            name, gender, eQ, iQ, age, emotion, talent, appeal, savings, knowledgeValue: Unknown,
            job, coupleName: "", hometown, income, school, studyYears ?? 0, stage, lastExamScore: Unknown, major,
            jobKnowledge: Unknown, Schooling.JobLevelAt(age), jobAge: Unknown)
        {
            jobOriginIncome = income,
            faceIndex = GetRandomNum(1, Config.faceNums, seed),
        };
    }

    /// <summary>The person's <see cref="CharacterProperty.id"/>, which is given to them the first time that it is asked for.</summary>
    public int IdOf(CharacterProperty person)
    {
        if (person.id == 0) person.id = NextId();
        return person.id;
    }

    /// <summary>A school from the lower, middle or upper third of the stage's; empty before and after school.</summary>
    public string GetSchoolName(SchoolStage schoolStage, int IQorTalent)
    {
        if (!schoolStage.HasSchools()) return "";

        var names = SchoolsOf(schoolStage).schoolNames;
        var third = (names.Count - 1) / 3f;
        var band = IQorTalent switch { < 150 => 0, < 220 => 1, _ => 2 };
        var (low, high) = ((int)(band * third), (int)((band + 1) * third));
        return names[DrawNumber(low, high + 1)];
    }

    /// <summary>The abler the graduate, the later the job in the major's list.</summary>
    public string GetJobName(int IQorTalent, SO_MajorAndJob majorAndJob)
    {
        var jobs = majorAndJob.JobNames;
        if (jobs.Count is < 1 or > 5) return "";

        return jobs[Math.Clamp((IQorTalent - 1) / (Config.propertyMax / jobs.Count), 0, jobs.Count - 1)];
    }

    public SO_MajorAndJob DrawMajor(bool isScience, int seed = 0) =>
        Pick(Array.FindAll(sO_MajorAndJobs, major => major.isScienceMajor == isScience), seed);

    public (string Name, int Income) DrawPlainJob(int seed = 0)
    {
        var job = Pick(sO_Jobs, seed);
        return (job.jobName, job.incomePerMonth * Config.salaryUnit);
    }

    public (string Name, int Income) GraduateJob(int ability, SO_MajorAndJob major)
    {
        var job = GetJobName(ability, major);
        return (job, DataCaculation.Instance.CaculateIncome(major.JobNames.IndexOf(job), major.JobNames.Count));
    }

    private (string Major, (string Name, int Income) Job) DrawCareer(SchoolStage stage, int ability, bool isScience, int seed)
    {
        if (stage < SchoolStage.University) return ("", ("", 0));
        if (!Schooling.Admits(SchoolStage.University, ability)) return ("", DrawPlainJob(seed));

        var major = DrawMajor(isScience, seed);
        return (major.majorName, stage == SchoolStage.Graduation ? GraduateJob(ability, major) : ("", 0));
    }

    /// <summary>
    /// Above every id in the life, and above every id that a baby still names: a parent who was left behind at a succession
    /// must never seem to come back as somebody new.
    /// </summary>
    private int NextId()
    {
        IEnumerable<int> taken =
        [
            playerProperty?.id ?? 0,
            .. relativePropertyList.SelectMany(relative => relative.parentIds.Append(relative.id)),
            .. friendProperList.Select(friend => friend.id),
        ];
        return taken.Max() + 1;
    }

    /// <summary>A name that nobody in this life bears.</summary>
    private string DrawName(Gender gender, ref int seed)
    {
        var givenNames = gender == Gender.female ? Config.femaleNameLast : Config.maleNameLast;
        for (; ; seed += RetryStep)
        {
            var name = Pick(Config.nameFirst, seed + Millisecond - 100) + Pick(givenNames, seed);
            if (name != playerProperty?.name && GetFriendByName(name) is null && GetRelativeByName(name) is null) return name;
        }
    }
}
