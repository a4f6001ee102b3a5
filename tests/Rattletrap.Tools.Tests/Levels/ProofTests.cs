/*
 * Alters the solutions of real levels in memory and checks that the resulting proof reports the
 * mismatch. Source fetches a level's text by name, each test edits that text, and Prove parses it
 * under the same name and builds the proof.
 */
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Proving;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class ProofTests
{
    // A proof plays the baked level of its source's name, so these are tried on real levels.

    /// <summary>Each solution here claims more than its run earns.</summary>
    [Theory]
    [InlineData("""{ earns: [all], build: ["F FP F"] }""", "earned nothing")]
    [InlineData("""{ build: ["F FP F", "o . o"] }""", "no solution meets challenge 1")]
    [InlineData("""{ earns: [all], build: ["F FP F", "o . o"], drive: { 1: Bellows } }""", "no one button for Bellows")]
    public void ASolutionThatFallsShortFailsItsLevelAndSaysHow(string solution, string report)
    {
        const string Name = "Level_1_01";
        string text = Source(Name);
        // Cuts the text off where its solutions begin, so the one under test stands alone and
        // whatever followed them is dropped too; a level without that key makes the slice throw.
        Proof proof = Prove(Name, $"{text[..text.IndexOf("solutions:", StringComparison.Ordinal)]}solutions: [{solution}]");

        Assert.False(proof.Holds);
        Assert.Contains(report, proof.ToString());
    }

    [Fact]
    public void ARunThatTakesASkullWithoutClaimingItGivesTheDetourAway()
    {
        // The edit hangs on this exact spelling in the level: if it were written otherwise,
        // Replace would change nothing and the solution would still claim its skull.
        string text = Source("Level_1_08").Replace("earns: [Skull]", "earns: []", StringComparison.Ordinal);

        Proof proof = Prove("Level_1_08", text);

        Assert.Contains("also takes Skull", proof.ToString());
    }

    /// <summary>
    /// Single throws unless exactly one level file bears the name.
    /// </summary>
    static string Source(string name) =>
        Workspace.Current.ReadText(LevelSource.Files(Workspace.Current).Single(file => LevelSource.NameOf(file) == name));

    static Proof Prove(string name, string text) => new(new LevelSource(name, Yaml.Parse(text, name), LevelKit.Read(Workspace.Current)));
}
