namespace ThreeDoors.Game;

/// <summary>One school stage. The four lists are parallel and run from the weakest school to the best.</summary>
public sealed class SO_SchoolConfig
{
    /// <summary>The knowledge that earns the full knowledge share of the exam score.</summary>
    public int maxKnowledge;

    /// <summary>The IQ or talent that earns the full ability share of the exam score.</summary>
    public int maxTalentOrIQ;

    public int totalScore;
    public List<string> schoolNames = [];

    /// <summary>The knowledge gained by one study action.</summary>
    public List<int> unitKnowledges = [];

    /// <summary>The fee, in units of 10,000 yuan.</summary>
    public List<int> schoolConsume = [];

    /// <summary>The exam score needed for admission.</summary>
    public List<int> schoolNeedScore = [];
}
