namespace ThreeDoors.Game;

// Values go in through the properties, so the caps and the refresh events already apply, and an age of 1 is a birthday.
public partial class CharacterProperty
{
    public CharacterProperty()
    {
    }

    public CharacterProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string hometownArea, string jobName)
    {
        (Name, Gender, EQ, IQ, Age, Emotion, Talent, Appeal) = (name, gender, eQ, iQ, age, emotion, talent, appeal);
        (Money, KnowledgeValue, HometownArea, JobName) = (money, knowledgeValue, hometownArea, jobName);
    }

    public CharacterProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string schoolName, string jobName, int incomePerMonth, string coupleName, string hometownArea)
        : this(name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue, hometownArea, jobName) =>
        (SchoolName, CoupleName, IncomePerMonth) = (schoolName, coupleName, incomePerMonth);

    public CharacterProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string jobName, string coupleName, string hometownArea, int incomePerMonth, string schoolName, int studyYears,
        SchoolStage schoolStage, int lastExamScore, string majorName, int jobKnowledge, int jobLevel, int jobAge)
        : this(
            name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue,
            schoolName, jobName, incomePerMonth, coupleName, hometownArea)
    {
        (StudyYears, SchoolStage, LastExamScore, MajorName) = (studyYears, schoolStage, lastExamScore, majorName);
        (JobKnowledge, JobLevel, JobAge) = (jobKnowledge, jobLevel, jobAge);
    }

    /// <summary>
    /// What stays with a person who takes another role: a friend who joins the family, a child who becomes the player.
    /// The surname goes whole with the name, or an heir's children would lose the second character of 欧阳.
    /// </summary>
    protected void TakeOver(CharacterProperty person)
    {
        (id, Name, surnnameLength, Gender, Age) = (person.id, person.name, person.surnnameLength, person.gender, person.age);
        (Emotion, IQ, EQ, Talent, Appeal) = (person.emotion, person.iQ, person.eQ, person.talent, person.appeal);
        (Money, KnowledgeValue) = (person.Money, person.knowledgeValue);
        (studyYears, schoolStage, schoolName) = (person.studyYears, person.schoolStage, person.schoolName);
        (JobName, JobKnowledge, jobLevel, JobAge) = (person.jobName, person.jobKnowledge, person.jobLevel, person.jobAge);
        (coupleName, HometownArea, incomePerMonth) = (person.coupleName, person.hometownArea, person.incomePerMonth);
        (majorName, isScienceSubj) = (person.majorName, person.isScienceSubj);
    }
}
