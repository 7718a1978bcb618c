namespace ThreeDoors.Game;

/// <summary>
/// An opening on the job list. It asks for IQ when <paramref name="isScienceSubj"/> is set, and otherwise for talent.
/// </summary>
public sealed record JobOffer(
    string jobName, string majorName, bool isScienceSubj, int incomePerMonth, int needIQorTalent, int needKnowledge)
{
    public const string AnyMajor = "无";
    public const int AnyAbility = -1;

    public bool MajorFits(CharacterProperty applicant) => majorName == AnyMajor || majorName == applicant.majorName;

    public bool AbilityFits(CharacterProperty applicant) => (isScienceSubj ? applicant.iQ : applicant.talent) >= needIQorTalent;

    public bool KnowledgeFits(CharacterProperty applicant) => applicant.knowledgeValue >= needKnowledge;

    public bool Accepts(CharacterProperty applicant) => MajorFits(applicant) && AbilityFits(applicant) && KnowledgeFits(applicant);
}
