namespace ThreeDoors.Game;

/// <summary>The person being played. Every activity pays through the three Add methods and stops when they refuse.</summary>
public sealed partial class PlayerProperty : CharacterProperty
{
    public const int ShopItems = 8;

    private const long RichAsANation = 10_000_000_000;
    private const int TopJobLevel = 21;

    public int powerValue;

    /// <summary>The life slot; see <see cref="Lives"/>.</summary>
    public int lifeIndex = 1;

    public int generations = 1;
    public int forestDepth = 1;
    public int extraPowerMax;

    // Ownership by the row of the asset tables.
    public List<bool> haveHouse = [.. new bool[AssetConfig.Instance.houseProperties.Count]];
    public List<bool> haveCars = [.. new bool[AssetConfig.Instance.carProperties.Count]];

    public List<ResearchProperty> researchProperties = [];
    public bool haveNewLabel;
    public List<string> labelNames = [];

    // Which gift codes have been redeemed.
    public List<bool> treeGiftCode = [.. new bool[AssetConfig.Instance.forestGiftCodes.Count]];
    public List<bool> SpecialGiftCode = [.. new bool[AssetConfig.Instance.SpecialGiftCode.Count]];

    public int merchantLevel = 1;
    public int merchantFeeling;
    public List<int> ItemPurchaseTimes = [.. new int[ShopItems]];
    public List<NovelProperty> novelProperties = [];

    // The calm skill helps the power's dice checks; the energy skill sets the energy cap.
    public int quietLevel = 1;
    public int energyMaxLevel = 1;
    public int energyMaxExp;
    public int quietExp;
    public int energy = 50;

    /// <summary>Years by which old age is put off.</summary>
    public int extraAge;

    public PlayerProperty()
    {
    }

    public PlayerProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string hometownArea, int power, string jobName, int lifeIndex)
        : base(name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue, hometownArea, jobName) =>
        (PowerValue, LifeIndex) = (power, lifeIndex);

    /// <summary>The heir.</summary>
    public PlayerProperty(RelativeProperty relativePro)
    {
        TakeOver(relativePro);
        (haveMate, haveMarried) = (relativePro.haveMate, relativePro.haveMarried);

        // Other people's job values only go by age, and would break the player's promotions and resigning.
        jobLevel = HasJob ? Math.Clamp(jobLevel, 1, TopJobLevel) : 1;
        (jobKnowledge, jobAge) = (Math.Max(0, jobKnowledge), Math.Max(0, jobAge));
        if (HasJob) DeriveJobOriginIncome();
    }

    public int PowerValue
    {
        get => powerValue;
        set => Store(ref powerValue, Math.Min(value, Config.PowerMax), GameEvents.RefreshPlayerRUI);
    }

    public int ExtraPowerMax { get => extraPowerMax; set => Store(ref extraPowerMax, value, GameEvents.RefreshPlayerRUI); }

    public int LifeIndex { get => lifeIndex; set => lifeIndex = value; }

    /// <summary>The merchant's level follows it up, but never down to 1 again.</summary>
    public int MerchantFeeling
    {
        get => merchantFeeling;
        set
        {
            merchantFeeling = value;
            merchantLevel = value switch { >= 70 => 3, >= 20 => 2, _ => merchantLevel };
        }
    }

    public bool HaveNewLabel
    {
        get => haveNewLabel;
        set
        {
            Publish(GameEvents.ShowLabelTip, value);
            haveNewLabel = value;
        }
    }

    public override BigInteger Money
    {
        get => base.Money;
        set
        {
            base.Money = value;
            if (value >= RichAsANation) Life.CreateLabel("富可敌国");
        }
    }

    /// <summary>A student who has yet to choose a major, such as one who quit the game at that list.</summary>
    public bool NeedsMajor =>
        IsAtSchool && schoolStage is >= SchoolStage.University and < SchoolStage.Graduation && majorName.Length == 0;

    public bool AddPowerValue(int addValue)
    {
        if (powerValue + addValue < 0) return Refuse("你的体力不足！(下一年体力将恢复至体力上限)");

        PowerValue += addValue;
        return true;
    }

    public bool AddEnergyValue(int addValue)
    {
        if (energy + addValue < 0) return Refuse("你的能量值不足！(下一年能量值将恢复至能量上限)");

        Energy += addValue;
        return true;
    }

    public bool AddMoney(int addValue)
    {
        if (Money + addValue < 0) return Refuse("你的存款不足！（购买此类物品不能负债！）");

        Money += addValue;
        return true;
    }

    /// <summary>Pays with power and then with something else; when that is refused, the power comes back.</summary>
    public bool PayPowerAnd(int power, Func<bool> payTheRest)
    {
        if (!AddPowerValue(-power)) return false;
        if (payTheRest()) return true;

        AddPowerValue(power);
        return false;
    }

    /// <summary>Raises the power cap and gives the same amount of power at once.</summary>
    public void GrowPower(int amount)
    {
        ExtraPowerMax += amount;
        PowerValue += amount;
    }

    /// <summary>For a job that was not taken at level 1: works the pay back to that level.</summary>
    public void DeriveJobOriginIncome() => jobOriginIncome = (int)(incomePerMonth / PayRate(jobLevel));

    /// <summary>How many children fit into the largest home owned, leaving one home out of the count; one without a home.</summary>
    public int RoomForChildren(int withoutHouse = -1) =>
        AssetConfig.Instance.houseProperties.Where((_, i) => haveHouse[i] && i != withoutHouse).LastOrDefault()?.childCount ?? 1;

    public void HaveHouse(int i, bool value)
    {
        haveHouse[i] = value;
        Publish(GameEvents.RefereshHouse);
    }

    public void HaveCar(int i, bool value)
    {
        haveCars[i] = value;
        Publish(GameEvents.RefreshCars);
    }

    public void AddResearch(ResearchProperty researchProperty)
    {
        researchProperties.Add(researchProperty);
        Publish(GameEvents.RefreshCurrentResearch);
    }

    public void UpdateSearch(int i, ResearchProperty researchProperty)
    {
        researchProperties[i] = researchProperty;
        Publish(GameEvents.RefreshCurrentResearch);
    }

    public List<ResearchProperty> GetResearchs() => researchProperties;
}
