/*
 * Runs the effect manager on test boards and checks what an effect changes beyond its own picture:
 * board cells, hit points, callbacks, the round state, sounds and pooled objects. Board tests
 * build a BoardFixture, attach a manager through EffectFixture, start effects by hand and step
 * time with b.T.Run. The round tests use a SceneFixture, whose game brings its own manager, and
 * others need just a TestHost or none. Data.Ingame and SoundManager.Instance are static state, so
 * a test sets or clears them only after its fixture exists.
 */
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;

namespace Bouncefall.Tests.Board;

/// <summary>The effects that carry game logic: when their callbacks run, what the undo cancels, and the round's wait on them.</summary>
public sealed class EffectTests
{
    [Fact]
    public void AnUndoCancelsAMissileInFlightButLetsASplashPointLand()
    {
        // Once the missile brick at (3, 0) is broken, (5, 6) is the one brick left to aim at, so
        // its 9 hp shows whether a missile landed.
        using var b = new BoardFixture(Parse(Empty(), [Brick(3, 0, 1, e: BRICK_EVENT_TYPE.missile), Brick(5, 6, 9)]));
        var effects = EffectFixture.Attach(b);
        var target = b.BrickAt(5, 6);
        int splash = 0;
        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);
        effects.ShowEffectGetSplashPoint(2, 2, () => splash++);
        var missile = effects.m_listMissile.Single();
        // The marker is fetched before the undo, because the test later checks that it was
        // destroyed along with the missile.
        var marker = missile.m_objTarget!;
        b.T.Run.RunFrames(5);

        effects.RestoreStage();
        b.T.Run.RunFrame();
        Assert.True(missile.GameObject.IsDestroyed);
        Assert.True(marker.IsDestroyed);
        // With the missile gone, the splash point alone keeps IsAnyEffect true, which shows that
        // the undo did not simply empty everything.
        Assert.True(effects.IsAnyEffect());
        Assert.True(b.T.Run.RunUntil(() => !effects.IsAnyEffect(), 600));
        // Two more seconds after the last effect give a missile hit or a second splash callback
        // time to show up, so 9 hp and a count of 1 are final values.
        b.T.Run.RunSeconds(2f);

        Assert.Same(target, b.Tile(5, 6));
        Assert.Equal(9, target.hp);
        Assert.Equal(1, splash);
    }

    [Fact]
    public void AnUndoWhileNewLasersFlyLeavesTheirCellsEmpty()
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(3, 0, 1, e: BRICK_EVENT_TYPE.laser), Brick(5, 6, 9)]));
        var effects = EffectFixture.Attach(b);
        // The shot comes before the break, so the break belongs to the shot being undone and the
        // brick is expected back at (3, 0).
        b.Manager.ShotBall();
        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);
        // the new pickups hold their cells while they fly
        var lasers = Enumerable.Range(0, 7).SelectMany(x => Enumerable.Range(0, 7).Select(y => b.Tile(x, y))).OfType<GameBuffData>().ToList();
        Assert.InRange(lasers.Count, 2, 4);
        // Each pickup that already holds a cell has one flying effect listed for it, so the two
        // counts must agree.
        Assert.Equal(lasers.Count, effects.m_listAddLaser.Count);

        // Board and effects are restored separately. The second that follows would let a laser
        // callback that survived the undo put its pickup back into a cell.
        b.Manager.RestoreStage();
        effects.RestoreStage();
        b.T.Run.RunSeconds(1f);

        // The pickup objects keep their coordinates after the undo, so these still point at the
        // cells they had held.
        Assert.All(lasers, l => Assert.Null(b.Tile(l.posiX, l.posiY)));
        Assert.All(lasers, l => Assert.Null(GameBrickManager.GetBuffItem(l)));
        Assert.NotNull(b.Tile(3, 0));
    }

    // Each listed effect holds IsAnyEffect from its start until its callback has run; the ball drops never do.
    [Theory]
    [InlineData("gem")]
    [InlineData("splash")]
    [InlineData("laser")]
    [InlineData("bigboom")]
    public void AnEffectWithACallbackHoldsTheRoundUntilItEnds(string kind)
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(5, 6, 9)]));
        var effects = EffectFixture.Attach(b);
        bool done = false;
        bool heldAtCallback = false;
        // Passed as the callback, this samples IsAnyEffect at the moment it runs, which tells
        // whether the effect was still listed then.
        void End()
        {
            done = true;
            heldAtCallback = effects.IsAnyEffect();
        }
        switch (kind)
        {
            case "gem": effects.ShowEffectGetGem(1, 1, End); break;
            case "splash": effects.ShowEffectGetSplashPoint(1, 1, End); break;
            case "laser": effects.ShowEffectAddLser(BUFF_TYPE.LASER_X, 1, 1, 4, 5, End); break;
            default: effects.ShowBigBombEffect(1, 1, End); break;
        }
        Assert.True(effects.IsAnyEffect());
        Assert.True(b.T.Run.RunUntil(() => done, 600));
        // No frame runs between the callback being noticed and this check, so the effect may not
        // linger in the list for a later frame.
        Assert.False(effects.IsAnyEffect());
        // the laser's pickup is placed after the effect has left, the others report while still listed
        Assert.Equal(kind != "laser", heldAtCallback);
    }

    [Fact]
    public void TheRoundWaitsForAMissileInFlightBeforeTheBoardMoves()
    {
        // The two bricks in row 12 give the missile a target and keep the board from being empty
        // as soon as (5, 6) breaks.
        using var scene = new SceneFixture(Parse(Empty(11, 13), [Brick(5, 6, 1, e: BRICK_EVENT_TYPE.missile), Brick(0, 12, 5), Brick(10, 12, 5)]));
        var effects = scene.Game.m_effectManager;
        var board = scene.Game.m_brickManager;
        // The state is set by hand and OnAllBallArrived is called directly below, so no ball is in
        // play and the missile alone holds the round back.
        Data.Ingame.m_state = GAME_STATE.SHOT;
        board.ExplosionBrick(GameBrickManager.GetTile(5, 6) as BaseBrickData ?? throw new Xunit.Sdk.XunitException("no brick"), true);
        Assert.True(effects.IsAnyEffect());
        scene.Game.OnAllBallArrived();
        Assert.Equal(GAME_STATE.NEXT_ROUND, Data.Ingame.m_state);

        int round = Data.Ingame.round;
        // The round number is compared before every frame, so an advance while the missile is
        // still listed fails here and not at the end.
        while (effects.IsAnyEffect())
        {
            Assert.Equal(round, Data.Ingame.round);
            scene.Run.RunFrame();
        }
        Assert.True(scene.Run.RunUntil(() => Data.Ingame.round > round, 600));
    }

    // Balls called back right after the bomb brick breaks: the board must not advance before the bomb has cleared it.
    [Fact]
    public void TheRoundWaitsForTheBombBricksBlastBeforeTheBoardMoves()
    {
        // The bomb covers columns 4 and 5, in the way of a straight shot up the middle. The other
        // two bricks have 30 hp, so it takes the blast to remove them.
        using var scene = new SceneFixture(Parse(Empty(11, 13), [Brick(4, 4, 1, BRICK_SHAPE.bomb, w: 2, h: 2), Brick(0, 1, 30), Brick(10, 12, 30)]));
        LevelSession.Fire(scene.Game, 0f);
        Assert.True(scene.Run.RunUntil(() => GameBrickManager.GetTile(4, 4) == null, 300));
        scene.Game.m_ballManager.RetrieveBall();

        // Any of the three end states stops the wait, so a round that advanced too early arrives
        // as READY and fails the next check instead of running out of frames.
        Assert.True(scene.Run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, 1200));
        Assert.Equal(GAME_STATE.CLEAR, Data.Ingame.m_state);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    public void TheAlertMarkerShowsOneMarkPerColumnAndWarnsTwice(int columns)
    {
        using var t = new TestHost(installGame: true);
        // The map size is set before Build, so the board and the marker attached to it are made
        // for this column count.
        Data.Ingame.mapX = columns;
        Data.Ingame.mapY = Controller.Ingame.GetMapY(columns);
        var board = GameBrickManager.Build(null);
        var effects = new GameObject("effects").AddComponent<GameEffectManager>();
        var banner = new GameObject("banner");
        // The banner starts hidden, so finding it active later proves that the alert switched it
        // on.
        banner.SetActive(false);
        var alert = SceneEffects.Attach(effects, board, banner);
        // Cleared after the set-up, so the two warnings counted below come from the alert's
        // activation alone.
        SoundManager.Instance.RequestedEffects.Clear();

        alert.SetActive(true);
        t.Run.RunSeconds(0.5f);
        Assert.Equal(columns, alert.GetComponent<EndAlertEffect>()!.VisibleMarks);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(2, SoundManager.Instance.RequestedEffects.Count(s => s == SoundManager.SOUND_EFFECT_TYPE.warning));
        alert.SetActive(false);
        Assert.False(banner.ActiveSelf);
    }

    // The explosion colour picks the template; the brick kind picks the pieces.
    [Theory]
    [InlineData(BRICK_COLOR_TYPE.blue, BRICK_SHAPE.square, "EffectBrickExplosionGreen", true, false)]
    [InlineData(BRICK_COLOR_TYPE.mint, BRICK_SHAPE.diamond, "EffectBrickExplosionBlue", false, true)]
    [InlineData(BRICK_COLOR_TYPE.orange, BRICK_SHAPE.circle, "EffectBrickExplosionViolet", true, false)]
    [InlineData(BRICK_COLOR_TYPE.purple, BRICK_SHAPE.regular_triangle, "EffectBrickExplosionRed", false, true)]
    [InlineData(BRICK_COLOR_TYPE.red, BRICK_SHAPE.unbreakable, "EffectBrickExplosionYellow", false, false)]
    public void ABricksExplosionMatchesItsColourAndShape(BRICK_COLOR_TYPE color, BRICK_SHAPE shape, string template, bool rect, bool tri)
    {
        // Template names do not repeat the brick's colour: a blue brick expects the Green
        // template. An unbreakable brick has a template but neither kind of piece.
        var brick = new GameNormalBrickData(Brick(0, 0, 1, shape, c: color));
        Assert.Equal(template, GameEffectManager.GetExplosionTemplate(brick));
        Assert.Equal((rect, tri), GameEffectManager.GetExplosionPieces(shape));
    }

    // The outline of a multi-cell brick reaches round all its cells, and shows only for the splash flash.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void TheSplashOutlineFramesTheWholeBrickWhileTheFlashShows(int w, int h)
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(1, 2, 30, w: w, h: h)]));
        var item = (GameDrawnBrick)b.ItemOf(b.BrickAt(1, 2));
        var outline = item.m_splashLightningEffect!;
        Assert.Equal(4, outline.VisibleItems);
        // The four sides join end to end, so their start points alone give every corner.
        var corners = outline.m_listItem.Select(i => i.m_start).ToArray();
        // The origin lies at the middle of the first cell's bottom edge, so x starts at -a and y
        // at 0. Each further cell adds 0.65: a 2 by 3 brick reaches a + 0.65 to the right and 2a +
        // 1.3 up.
        float a = ConstData.brickAreaSize / 2f;
        Assert.Equal(-a, corners.Min(c => c.X), 3);
        Assert.Equal(a + (w - 1) * 0.65f, corners.Max(c => c.X), 3);
        Assert.Equal(0f, corners.Min(c => c.Y), 3);
        Assert.Equal(2 * a + (h - 1) * 0.65f, corners.Max(c => c.Y), 3);

        Data.Ingame.enableSplash = true;
        item.SplashEffect();
        Assert.True(outline.GameObject.ActiveSelf);
        b.T.Run.RunSeconds(0.2f);
        Assert.False(outline.GameObject.ActiveSelf);
    }

    // A one-shot effect goes back to its pool when its life is over: one still playing is never handed out again,
    // and one handed out again lives its whole second from the start, with what it was given this time.
    [Fact]
    public void APooledEffectIsHandedOutAgainOnlyOnceItsLifeIsOverAndThenPlaysItAllAgain()
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(1, 1, 9)]));
        var effects = EffectFixture.Attach(b);
        var brick = b.BrickAt(1, 1);
        List<EffectOneShot> Shown() => effects.m_transRoot.GameObject.GetComponentsInChildren<EffectOneShot>().Where(e => e.m_template == "EffectScore").ToList();
        static string Text(EffectOneShot e) => e.GameObject.GetComponentInChildren<TextRenderer>()!.Text;

        // more at once than were made ahead
        for (int i = 1; i <= 3; i++)
            effects.ShowScoreEffect(brick, 10 * i);
        var first = Shown();
        Assert.Equal(3, first.Distinct().Count());
        // The first three start at 0 s and the fourth at 0.5 s. At 1.1 s the three are past their
        // second while the fourth is 0.6 s old, so the fifth call must reuse one of the three.
        b.T.Run.RunSeconds(0.5f);
        effects.ShowScoreEffect(brick, 40);
        var fourth = Assert.Single(Shown().Except(first));

        b.T.Run.RunSeconds(0.6f);
        Assert.Equal([fourth], Shown());
        effects.ShowScoreEffect(brick, 50);
        var again = Assert.Single(Shown().Except([fourth]));
        Assert.Contains(again, first);
        Assert.Equal("50", Text(again));
        // Counted from its second start, the reused effect is 0.9 s old here and still shown; 0.2
        // s later it is gone from view, yet its object is kept for the pool.
        b.T.Run.RunSeconds(0.9f);
        Assert.Contains(again, Shown());
        b.T.Run.RunSeconds(0.2f);
        Assert.Empty(Shown());
        Assert.False(again.GameObject.IsDestroyed);
    }

    // The shake swings only x, within the power, and ends back where it started after its time.
    [Theory]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.6f, 0.8f)]
    public void TheScreenShakeSwingsSidewaysAndComesHome(float power, float time)
    {
        using var t = new TestHost(installGame: true);
        var camera = new GameObject("camera");
        // A start away from the origin makes a shake that returns to zero, or disturbs y or z,
        // fail the checks.
        camera.Transform.Position = new System.Numerics.Vector3(1f, 2f, -10f);
        var shake = camera.AddComponent<EffectShake>();
        bool done = false;
        shake.PlayShake(power, time, () => done = true);
        float widest = 0f;
        // The 2 s limit ends the loop if the callback never comes, and the check on done then
        // fails.
        while (!done && t.Host.Time.ScaledTime < 2f)
        {
            var p = camera.Transform.Position;
            Assert.Equal(2f, p.Y);
            Assert.Equal(-10f, p.Z);
            widest = MathF.Max(widest, MathF.Abs(p.X - 1f));
            t.Run.RunFrame();
        }
        Assert.True(done);
        // 0.03 s steps wait whole frames, so the shake runs a little long at 60 frames a second
        Assert.InRange(t.Host.Time.ScaledTime, time - 0.05, time * 1.15);
        // The lower bound proves that the camera moved at all; the upper one keeps the swing
        // within the power.
        Assert.InRange(widest, 0.01f, power);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, -10f), camera.Transform.Position);
        Assert.False(shake.IsShaking);
    }

    // A blast plays the explosion's frames in order under its ring; without the frames it is drawn as a disc and core.
    [Theory]
    [InlineData("EffectBoom")]
    [InlineData("EffectMissileExplosion")]
    [InlineData("EffectBrickExplosionForce")]
    public void ABlastPlaysTheExplosionFramesInOrderOrElseItsShapes(string template)
    {
        using (var t = new TestHost(installGame: true))
        {
            var go = Templates.Instantiate(template, null)!;
            var fire = go.Transform.Find(EffectLook.ExplosionLook)!.GameObject.GetComponent<SpriteRenderer>()!;
            var seen = new List<string>();
            for (int frame = 0; frame < 200 && !go.IsDestroyed; frame++)
            {
                // A path is added only when it differs from the last one, so a picture held over
                // several frames counts once, while a jump back to an earlier one would be listed
                // again and break the expected order.
                if (fire.Sprite is { } sprite && (seen.Count == 0 || seen[^1] != sprite.Path))
                    seen.Add(sprite.Path);
                t.Run.RunFrame();
            }
            Assert.Equal(Enumerable.Range(1, EffectLook.ExplosionFrames).Select(i => $"effect/explosion_{i:D2}"), seen);
            Assert.True(go.IsDestroyed);
        }
        // The first host is disposed by now. This folder receives the JSON tables but no pictures,
        // and being declared before the second host it is also deleted after it.
        using var bare = new GameData.TempResources();
        foreach (var table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Table"), "*.json"))
            bare.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        using var plain = new TestHost(installGame: true, resources: bare.Root);
        var shapes = Templates.Instantiate(template, null)!;
        Assert.Null(shapes.Transform.Find(EffectLook.ExplosionLook));
        Assert.All(shapes.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Null(s.Sprite));
        Assert.Equal(2, shapes.GetComponentsInChildren<SpriteRenderer>().Count());
    }
}
