namespace ThreeDoors.Game;

/// <summary>The formulas that several rules share. They work in single precision and truncate.</summary>
public sealed class DataCaculation : SingleClass<DataCaculation>
{
    private const float DeclineAYear = 0.05f;
    private const int NovelPeakYear = 10;
    private const int DoctorateKnowledge = 5000;

    /// <summary>Thousands of yuan a month, by the number of a major's jobs and the job's place among them.</summary>
    private static readonly int[][] GraduatePay = [[14], [10, 19], [8, 14, 21], [8, 12, 18, 24], [7, 12, 15, 20, 26]];

    /// <summary>What a research project or a novel of that attraction pays in a year.</summary>
    public static BigInteger YearlyIncome(long attraction) => (BigInteger)(attraction / 10) * CharacterProperty.MonthsAYear;

    /// <summary>The mood that comes with a gain in feeling.</summary>
    public static int EmotionFromFeeling(int gain) => gain / (gain < 20 ? 3 : 4);

    /// <summary>An outing's power cost after the discount of the dearest car owned.</summary>
    public int CaculatePowerByCar(int value)
    {
        var car = Player.haveCars.LastIndexOf(true);
        return value - (car < 0 ? null : AssetConfig.Instance.carProperties[car].carLevel) switch
        {
            "普通" when value > 10 => 1,
            "中等" when value > 10 => value > 20 ? 2 : 1,
            "高级" when value > 10 => 2,
            "优秀" => (int)MathF.Ceiling(value / 5f),
            "史诗" => (int)MathF.Ceiling(value / 4f),
            "传说" => (int)MathF.Ceiling(value / 3f),
            _ => 0,
        };
    }

    /// <summary>Half the EQ cap leaves a gain as it is, and the cap doubles it.</summary>
    public int CacluateFeelingWithEQ(int eq, int feeling) => (int)((float)eq / (Config.propertyMax / 2) * feeling);

    /// <summary>Applies a friend activity, which counts twice the first time, and returns the mood that both gain.</summary>
    public int AddFeelingAndEm(int addFeeling, int activeIndex, FriendProperty friendProperty)
    {
        if (!friendProperty.haveEnioyActives[activeIndex]) addFeeling *= 2;
        friendProperty.haveEnioyActives[activeIndex] = true;

        var gain = Vary(addFeeling, 0.9f, 1.3f);
        friendProperty.FeelingValue += gain;

        var emotion = EmotionFromFeeling(gain);
        Player.Emotion += emotion;
        friendProperty.Emotion += emotion;
        return emotion;
    }

    public long CaculateResAttraction(int level, int year, float extraRate)
    {
        var row = Life.ResearchLevel(level);
        var share = RiseAndFall(year, peakYear: row.difficultyRate * 100, extraRate, floor: 0.3f);
        return (long)(share * row.rewardRate * AssetConfig.Instance.maxAttraction);
    }

    public long CaculateNovAttraction(int scale, int year, float extraRate)
    {
        var assets = AssetConfig.Instance;
        var share = RiseAndFall(year, NovelPeakYear, extraRate, floor: 0.05f);
        return (long)(share * assets.novelScale[scale].attraction * assets.maxAttraction * Player.talent / 100);
    }

    /// <summary>The monthly pay of job <paramref name="i"/> of a major with that many jobs; 0 outside the table.</summary>
    public int CaculateIncome(int i, int count)
    {
        var thousands = GraduatePay.ElementAtOrDefault(count - 1)?.ElementAtOrDefault(i) ?? 0;
        return (int)(thousands * (DrawRate(0.9f, 1.1f) * Config.salaryUnit));
    }

    /// <summary>The knowledge that an heir, who is already the player, brings along from school.</summary>
    public int CaculateKnowledge(string schoolName, SchoolStage schoolStage, int studyYear)
    {
        var graduate = (int)((float)Player.iQ / Config.propertyMax * Config.schoolTotalKnowledge);
        if (!schoolStage.HasSchools()) return schoolStage == SchoolStage.None ? 0 : graduate;

        World.Current.Log.Note(schoolStage.ToString());
        if (schoolStage == SchoolStage.Doctoral) return graduate + DoctorateKnowledge;

        var schools = Life.SchoolsOf(schoolStage);
        var rank = Math.Min(1, (schools.schoolNames.IndexOf(schoolName) + 1f) / (schools.schoolNames.Count - 1));
        return (int)(rank * ((float)Player.studyYears / schoolStage.Years()) * schools.maxKnowledge);
    }

    /// <summary>Interest grows evenly to its peak and then wanes, down to a floor.</summary>
    private static float RiseAndFall(int year, float peakYear, float extraRate, float floor) =>
        year <= peakYear ? year / peakYear + extraRate : Math.Max(1 - DeclineAYear * (year - peakYear) + extraRate, floor);
}
