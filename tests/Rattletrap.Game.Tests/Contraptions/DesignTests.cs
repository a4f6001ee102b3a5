/*
 * Checks how a machine's design is written, read back, saved and identified. MachinePicture turns
 * text rows into a ContraptionDataset, which goes to XML and back; damaged XML must cost as little
 * of the design as possible. The last two tests take a machine from Track, to see that saving
 * keeps the starting design and that the identity depends on the parts in order.
 */
using System.Text;
using Unit = Rattletrap.Game.Contraptions.ContraptionDataset.ContraptionDatasetUnit;

namespace Rattletrap.Game.Tests.Contraptions;

public class DesignTests
{
    [Fact]
    public void APictureSurvivesTheStoredForm()
    {
        byte[] xml = MachinePicture.Parse(["FG^ W~", ". R@45"], left: -1).ToXml();

        Assert.Contains("""<ContraptionDatasetUnit x="-1" y="1" partType="5" rot="0" flipped="false" />""", Encoding.UTF8.GetString(xml), StringComparison.Ordinal);
        // The bottom row comes first and has y 0, and left: -1 gives the first column x -1. So
        // R@45 in the second column is (0, 0) with rotation 4, F and G^ share the cell (-1, 1) as
        // two units with G^ at rotation 1, and W~ at (0, 1) is the flipped one.
        Assert.Equal([new(0, 0, 17, 4, false), new(-1, 1, 5, 0, false), new(-1, 1, 39, 1, false), new Unit(0, 1, 14, 0, true)], ContraptionDataset.FromXml(xml).ContraptionDatasetList);
    }

    [Theory]
    [InlineData("partType='10' colour='pink'", 2)]
    [InlineData("partType='44'", 1)]
    [InlineData("x='1'", 1)]
    [InlineData("partType='5' rot='8'", 1)]
    [InlineData("partType='5' rot='-1'", 1)]
    [InlineData("partType='five'", 0)]
    [InlineData("<", 0)]
    public void BadUnitsAreSkippedAndADamagedDocumentIsEmpty(string attributes, int units)
    {
        // The second unit is sound in each case, so the count tells what became of the first: 2
        // means it was kept, 1 that it alone was skipped, 0 that the whole document was given up.
        // An unknown attribute does no harm, whereas a type that is not a number costs everything.
        string xml = $"<ContraptionDataset><ContraptionDatasetList><ContraptionDatasetUnit {attributes}/><ContraptionDatasetUnit partType='7'/></ContraptionDatasetList></ContraptionDataset>";

        Assert.Equal(units, ContraptionDataset.FromXml(Encoding.UTF8.GetBytes(xml)).ContraptionDatasetList.Count);
    }

    [Fact]
    public void ARunSavesTheDesignItStartedWith()
    {
        string[] rows = ["FP F B<", "s2 o ."];
        using Track track = Track.Run(string.Join('/', rows)).Wait(1);

        // After a second of running the parts have moved, but the design saved must still be the
        // one drawn in the rows.
        track.Machine.SaveContraption();

        Assert.Equal(MachinePicture.Parse(rows).ContraptionDatasetList, QZVPrefs.LoadContraptionDataset(GameManager.Instance.CurrentSceneName).ContraptionDatasetList);
    }

    [Fact]
    public void TheIdentityDigestsThePartsInTheirOrder()
    {
        using Track track = Track.Build("P / F");

        // The parts are joined with nothing between them, the frame at 0,0 before the pig at 0,1,
        // and the hash is put into Base64. A change of order, type name or format changes the
        // identity.
        Assert.Equal(Convert.ToBase64String(CryptoUtility.ComputeHash("0,0,WoodenFrame,False0,1,Pig,False"u8)), track.Machine.GetContraptionID());
    }
}
