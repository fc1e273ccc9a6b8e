/*
 * Checks that consuming a key hides its current press from later readers without affecting other
 * keys. The test drives the input state by hand, with BeginFrame separating the frames.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_consumed_key_reads_as_up_until_it_is_released_and_pressed_again()
    {
        var input = new InputState();
        input.BeginFrame();
        input.PressKey(KeyCode.Q);
        input.PressKey(KeyCode.W);

        input.ConsumeKey(KeyCode.Q);
        Assert.False(input.GetKeyDown(KeyCode.Q) || input.GetKey(KeyCode.Q));
        Assert.True(input.GetKeyDown(KeyCode.W) && input.GetKey(KeyCode.W));
        // The key has not been released, so it must stay hidden in the following frames too.
        input.BeginFrame();
        Assert.False(input.GetKey(KeyCode.Q));

        input.BeginFrame();
        input.ReleaseKey(KeyCode.Q);
        // The release is still reported for a consumed key, and it ends the hiding.
        Assert.True(input.GetKeyUp(KeyCode.Q));
        input.BeginFrame();
        input.PressKey(KeyCode.Q);
        Assert.True(input.GetKeyDown(KeyCode.Q) && input.GetKey(KeyCode.Q));

        // A key that is not held has no press to use up.
        input.ConsumeKey(KeyCode.E);
        input.PressKey(KeyCode.E);
        Assert.True(input.GetKey(KeyCode.E));
    }
}
