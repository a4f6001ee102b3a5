/*
 * Feeds raw mouse and key changes into the input queue, and scripts into a session, and checks
 * what the game sees frame by frame. Queued input is spread over as many steps as it needs, so
 * that a press and its release never merge into one frame.
 */
namespace Rattletrap.Host.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void Clicks_and_keys_that_arrive_within_one_frame_are_all_seen_where_they_happened()
    {
        using Session game = Fixture.EmptyScene();
        // All three clicks are queued before the first step, each at its own x, so a lost or
        // misplaced one shows in the list below.
        for (int i = 0; i < 3; i++)
        {
            InputQueue.MoveMouse(new Vector2(i, 0));
            InputQueue.SetButton(MouseButton.Left, true);
            InputQueue.SetButton(MouseButton.Left, false);
            InputQueue.SetKey(Key.S, true);
            InputQueue.SetKey(Key.S, false);
        }

        List<string> seen = [];
        int keyPresses = 0;
        while (!InputQueue.IsEmpty)
        {
            game.Step();
            keyPresses += Controls.Keys.WasPressed(Key.S) ? 1 : 0;
            if (Controls.Mouse.WasPressed(MouseButton.Left) || Controls.Mouse.WasReleased(MouseButton.Left))
                seen.Add($"{Controls.Touches[0].Phase}@{(int)Controls.MousePosition.X}");
        }

        Assert.Equal(["Began@0", "Ended@0", "Began@1", "Ended@1", "Began@2", "Ended@2"], seen);
        Assert.Equal(3, keyPresses);
    }

    [Theory]
    [InlineData("wait 0.1\nclick Nothing", "script:2: there is no active object \"Nothing\"")]
    [InlineData("# a comment\n\njump", "script:3: \"jump\" is no command")]
    [InlineData("until Never", "script:1: waited 30 s in vain until Never is there")]
    public void A_script_names_the_line_that_fails(string script, string message)
    {
        using Session game = Fixture.EmptyScene();
        Assert.Equal(message, Assert.Throws<ContentException>(() => game.Play(script)).Message);
    }
}
