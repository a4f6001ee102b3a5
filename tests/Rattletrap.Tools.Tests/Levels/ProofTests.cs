using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Proving;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class ProofTests
{
    /// <summary>A proof plays the baked level of its source's name, so these claims are tried on the first level.</summary>
    [Theory]
    [InlineData("""{ earns: [all], build: ["F FP F"] }""", "earned nothing")]
    [InlineData("""{ build: ["F FP F", "o . o"] }""", "no solution meets challenge 1")]
    [InlineData("""{ earns: [all], build: ["F FP F", "o . o"], drive: { 1: Bellows } }""", "no one button for Bellows")]
    public void ASolutionThatFallsShortFailsItsLevelAndSaysHow(string solution, string report)
    {
        const string Name = "Level_1_01";
        string text = Workspace.Current.ReadText(LevelSource.Files(Workspace.Current).Single(file => LevelSource.NameOf(file) == Name));
        text = $"{text[..text.IndexOf("solutions:", StringComparison.Ordinal)]}solutions: [{solution}]";

        Proof proof = new(new LevelSource(Name, Yaml.Parse(text, Name), LevelKit.Read(Workspace.Current)));

        Assert.False(proof.Holds);
        Assert.Contains(report, proof.ToString());
    }
}
