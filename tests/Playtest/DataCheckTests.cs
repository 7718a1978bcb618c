/*
 * Copies the SO data into a temporary folder, damages the copy and reads what DataCheck.Run
 * reports. xUnit makes a new instance for each case, so the constructor's copy is fresh and one
 * case's damage cannot reach the next. The undamaged copy has to pass without a fault, which is
 * what lets the other tests put a fault down to their own change.
 */
using System.Text.RegularExpressions;

namespace ThreeDoors.Tests;

public sealed class DataCheckTests : IDisposable
{
    private readonly TempFolder content = new();

    public DataCheckTests() => content.CopyContent("SO");

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_shipped_data_has_no_fault() => Assert.Empty(DataCheck.Run(content.Path));

    /// <summary>
    /// A row holds the file, the field, its new value, and words the message must contain. The
    /// value goes into the JSON as it stands, so a string brings its own quotes, and the second row
    /// uses needIQ's value to put a needEQ entry on the same line.
    /// </summary>
    [Theory]
    [InlineData("Jobs/01-dishwasher", "needIQ", "ten", "invalid")]
    [InlineData("Jobs/01-dishwasher", "needIQ", "0, \"needEQ\": 0", "needEQ")]
    [InlineData("Jobs/01-dishwasher", "jobName", "null", "null")]
    [InlineData("Jobs/01-dishwasher", "jobName", "\" \"", "blank")]
    [InlineData("Jobs/01-dishwasher", "needIQ", "301", "0 to 300")]
    [InlineData("School/Kindergarten", "schoolNeedScore", "[0, 0, 0, 0, 0, 1]", "within 0")]
    [InlineData("School/Primary", "schoolNeedScore", "[26, 30, 40, 50, 60, 70]", "traps")]
    [InlineData("School/Jnior", "schoolNeedScore", "[51, 60, 70, 80, 90, 99]", "traps")]
    [InlineData("School/Senior", "schoolNeedScore", "[401, 410, 420, 430, 440, 450]", "traps")]
    [InlineData("School/University", "schoolNeedScore", "[1, 2, 3, 4, 5, 6, 7, 750]", "within 749")]
    [InlineData("School/Senior", "unitKnowledges", "[1, 2, 4, 3, 5, 6]", "weakest")]
    [InlineData("School/Senior", "schoolConsume", "[0, 1]", "each school")]
    [InlineData("School/Senior", "schoolNames", """["甲", "乙", "丙", "丁", "戊", "甲"]""", "repeat 甲")]
    [InlineData("School/Senior", "maxKnowledge", "0", "at least 1")]
    [InlineData("MajorAndJob/16-law", "JobNames", "[]", "1 to 5")]
    [InlineData("MajorAndJob/16-law", "JobNames", """["甲", "乙", "丙", "丁", "戊", "己"]""", "1 to 5")]
    [InlineData("SpecialJob/StopTime/01-magician", "needSkillLevel", "2", "1, 3, 6")]
    [InlineData("Research/Level/2", "level", "3", "be 2")]
    [InlineData("Research/Level/2", "difficultyRate", "0", "above 0")]
    [InlineData("Research/Level/5", "consumerPower", "201", "0 to 200")]
    [InlineData("Research/Destinations/01-physics", "destinationLevels", "[1, 2, 3, 4, 6]", "1 to 5")]
    [InlineData("Research/Destinations/01-physics", "destinationLevels", "[1, 2, 3, 4]", "each direction")]
    [InlineData("Research/Destinations/01-physics", "destinationLevels", "[1, 2, 3, 3, 3]", "award")]
    [InlineData("Research/Destinations/02-materials", "destinationNames", """["甲", "乙", "丙", "丁", "量子引力"]""", "repeat")]
    public void A_bad_value_is_reported_once_at_its_line(string asset, string field, string value, string complaint)
    {
        var file = $"SO/{asset}.json";
        Set(file, field, value);

        var fault = Assert.Single(DataCheck.Run(content.Path));

        Assert.Equal(file, fault.File);
        // Line numbers count from 1, hence the minus one. The line is recognised by its field, so
        // the data files may gain or lose lines without breaking this test.
        Assert.Contains($"\"{field}\"", File.ReadAllLines(Path.Combine(content.Path, file))[fault.Line - 1]);
        Assert.Contains(complaint, fault.Message);
    }

    /// <summary>
    /// These faults lie in no single record, so the pattern changes the field in every matching
    /// file. Other faults may turn up beside the expected one, which is why the test looks for it
    /// among them all.
    /// </summary>
    [Theory]
    [InlineData("SO/MajorAndJob/*", "isScienceMajor", "true", "streams")]
    [InlineData("SO/Jobs/*", "needKnowledge", "1", "open to anyone")]
    [InlineData("SO/SpecialJob/ReadMind/*", "needSkillLevel", "3", "level 1 brings no job")]
    [InlineData("SO/Research/Level/*", "difficultyRate", "0.019", "award can come")]
    [InlineData("SO/Research/Destinations/01-*", "scienceName", "\"占星学\"", "物理学")]
    public void Records_that_fail_only_as_a_set_are_reported(string files, string field, string value, string complaint)
    {
        Set(files, field, value);

        Assert.Contains(DataCheck.Run(content.Path), fault => fault.Message.Contains(complaint, StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing school is reported as the file itself, but a gap among numbered records as their
    /// folder, and once only, even where the pattern deletes several files.
    /// </summary>
    [Theory]
    [InlineData("SO/School/Jnior.json", "SO/School/Jnior.json")]
    [InlineData("SO/Jobs/1*", "SO/Jobs")]
    [InlineData("SO/MajorAndJob/0*", "SO/MajorAndJob")]
    [InlineData("SO/SpecialJob/StopTime/01-*", "SO/SpecialJob/StopTime")]
    [InlineData("SO/Research/Destinations/08-*", "SO/Research/Destinations")]
    public void Missing_records_are_reported(string files, string reported)
    {
        foreach (var file in Directory.GetFiles(content.Path, files)) File.Delete(file);

        Assert.Equal(reported, Assert.Single(DataCheck.Run(content.Path)).File);
    }

    /// <summary>
    /// The data spells its school file Jnior, so Junior.json is a stray.
    /// </summary>
    [Theory]
    [InlineData("SO/Jobs/99-new.json", "null", "no record")]
    [InlineData("SO/Jobs/More/99-new.json", "null", "no record")]
    [InlineData("SO/Jobs/99-new.json", """{ "jobName": "园丁", "needIQ": 0, "incomePerMonth": 3 }""", "lacks needKnowledge")]
    [InlineData("SO/School/Junior.json", "{}", "never loads")]
    public void A_hollow_or_stray_file_is_reported(string file, string text, string complaint)
    {
        content.Write(file, text);

        var fault = Assert.Single(DataCheck.Run(content.Path));

        Assert.Equal(file, fault.File);
        Assert.Contains(complaint, fault.Message);
    }

    /// <summary>
    /// Puts the value in place of whatever follows the field's name up to the line's end, keeping a
    /// final comma: with 301, a line "needIQ": 0, becomes "needIQ": 301, and the rest stays. This
    /// needs the old value on one line, after a colon and one space. A file without the field is
    /// written back unchanged.
    /// </summary>
    private void Set(string files, string field, string value)
    {
        foreach (var file in Directory.GetFiles(content.Path, files))
            File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), $"(?m)(?<=\"{field}\": ).*?(?=,?$)", value));
    }
}
