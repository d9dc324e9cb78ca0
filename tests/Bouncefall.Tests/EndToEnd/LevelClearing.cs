using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>Shot after shot with the X pointer, as a player would, until the save holds the level cleared.</summary>
public static class LevelClearing
{
    /// <summary>
    /// Waits for each round to come to rest, then shoots at the next of the angles, starting after
    /// <paramref name="shots"/> shots made already; returns how many shots were made in all.
    /// </summary>
    public static int ShootUntilCleared(WindowDriver game, WindowLayout at, Func<bool> cleared, TimeSpan budget, int shots = 0)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // the field from the top bar down to the launch point: balls in flight and breaking bricks change it
        var field = (0, 90, WindowLayout.WindowWidth, at.Launch.Y + 10);
        while (!cleared())
        {
            Assert.True(clock.Elapsed < budget, $"the level was not cleared in {shots} shots");
            // a round that does not settle (balls caught in a long bounce) is ended as a player would: retrieve
            // the clear is saved at once, and the result's light then turns over the field, which never comes to rest
            bool settled = shots == 0;
            for (int look = 0; look < 5 && !settled && !cleared(); look++)
                settled = game.TryWaitFor($"round-{shots}", _ => true, field, 3) != null;
            if (cleared())
                break;
            if (!settled)
            {
                game.Step("click:" + at.Retrieve);
                // the last ball may have cleared the level just before the press: then the field never rests
                bool retrieved = false;
                for (int look = 0; look < 4 && !retrieved && !cleared(); look++)
                    retrieved = game.TryWaitFor($"round-{shots}-retrieved", _ => true, field, 3) != null;
                Assert.True(retrieved || cleared(), $"round {shots} did not come to rest after the retrieve");
            }
            if (cleared())
                break;
            // a shot made before the round is ready is ignored by the game and simply made again
            var aim = at.AimAt(WindowLayout.AimAngles[shots % WindowLayout.AimAngles.Length]);
            game.Step($"drag:{at.AimPress}:{aim}");
            shots++;
        }
        return shots;
    }
}
