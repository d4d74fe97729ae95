/*
 * Starts a routine that deactivates its own node after one yield, and checks that the rest of that
 * step still runs and that no error is logged.
 */
using System.Collections;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RoutineTests
{
    private sealed class Host : Component;

    [Fact]
    public void A_routine_whose_body_disables_its_owner_ends_quietly()
    {
        using var t = new Corvanthe.Driver.TestApp();
        // Declared out here because the iterator below captures it and reads it frames later.
        Host host;
        var after = false;
        using (t.App.Enter())
        {
            t.App.Scenes.Register("s", scene => scene.AddRoot("Root"));
            var scene = t.App.Scenes.Load("s");
            host = scene.Roots[0].AddComponent<Host>();
            host.StartRoutine(Body());
        }
        t.Frames(3);
        Assert.True(after);
        t.AssertNoErrors();

        IEnumerator Body()
        {
            yield return null;
            host.Node.SetActive(false);
            after = true;
        }
    }
}
