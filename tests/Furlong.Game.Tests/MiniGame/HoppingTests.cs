/*
 * Drives one character through hops on the bare stage and checks where it stands, whether it is
 * still moving, and the score and lives. Each test builds its own MiniGameStage, whose constructor
 * has already started the run, so a move can be asked for at once. Tests that need only the
 * outcome call Hop, which runs on for 0.6 seconds so that the hop lands; those that look inside a
 * hop call Move and then step a few frames.
 */
using System.Numerics;
using Furlong.Game.MiniGame;

namespace Furlong.Game.Tests.MiniGame;

public class HoppingTests
{
    [Fact]
    public void Three_hops_forward_score_three_and_a_hop_back_and_forth_scores_nothing_more()
    {
        using var s = new MiniGameStage();
        for (int i = 0; i < 3; i++) s.Hop(MoveDirections.Forward);
        Assert.Equal(new Vector3(3, 0, 0), s.Player.Transform.Position);
        Assert.Equal(3, s.Controller.score);

        s.Hop(MoveDirections.Backward);
        s.Hop(MoveDirections.Forward);
        // Going from x = 3 to 2 and back covers ground already scored; the next hop, to x = 4, is
        // the one that adds a point.
        Assert.Equal(3, s.Controller.score);
        s.Hop(MoveDirections.Forward);
        Assert.Equal(4, s.Controller.score);
    }

    /// <summary>
    /// The mixed capitals matter: "Forward" and "forward" must count as the same move.
    /// </summary>
    [Theory]
    [InlineData("LEFT", "forward", 1f, 1f)]   // a different move queued during a hop runs on landing
    [InlineData("Forward", "forward", 1f, 0f)] // a repeat of the hop in progress stays queued
    public void A_move_asked_for_during_a_hop_waits_for_the_landing(string first, string queued, float expectedX, float expectedZ)
    {
        using var s = new MiniGameStage();
        s.Player.Move(first);
        s.Step(3);
        s.Player.Move(queued);
        Assert.Equal(queued, s.Player.nextMove);
        // Time for two hops. Left then forward ends at x = 1, z = 1; forward asked for twice ends
        // at x = 1, not 2.
        s.RunSeconds(1.2f);
        var at = s.Player.Transform.Position;
        Assert.Equal(expectedX, at.X, 3);
        Assert.Equal(first.Equals("left", StringComparison.OrdinalIgnoreCase) ? 1f : expectedZ, at.Z, 3);
    }

    [Fact]
    public void CancelMove_returns_to_the_hops_start_and_blocks_hops_for_its_delay()
    {
        using var s = new MiniGameStage();
        s.Player.Move(MoveDirections.Forward);
        s.Step(4);
        s.Player.CancelMove(0.5f);
        s.RunSeconds(0.3f);
        Assert.Equal(Vector3.Zero, s.Player.Transform.Position);
        Assert.False(s.Player.isMoving);

        // About 0.3 of the 0.5 seconds have passed, so this move is held back, not lost.
        s.Player.Move(MoveDirections.Left);
        s.Step(2);
        Assert.Equal(Vector3.Zero, s.Player.Transform.Position);
        Assert.False(s.Player.isMoving);
        s.RunSeconds(0.8f); // the delay runs out and the queued hop follows
        Assert.Equal(new Vector3(0, 0, 1), s.Player.Transform.Position);
    }

    [Fact]
    public void A_sideways_hop_keeps_a_fractional_z_and_a_forward_hop_lands_on_the_grid()
    {
        using var s = new MiniGameStage();
        s.Player.Transform.Position = new Vector3(0, 0, 2.3f);
        s.Hop(MoveDirections.Right);
        Assert.Equal(1.3f, s.Player.Transform.Position.Z, 4);
        s.Hop(MoveDirections.Forward);
        // The forward hop takes x from 0 to 1 and rounds z from 1.3 to 1.
        Assert.Equal(new Vector3(1, 0, 1), s.Player.Transform.Position);
    }

    [Fact]
    public void A_hop_past_the_playable_columns_is_refused()
    {
        using var s = new MiniGameStage();
        // A left hop raises z, so from the limit itself it would leave the playable columns.
        s.Player.Transform.Position = new Vector3(0, 0, s.Player.sideLimit);
        s.Hop(MoveDirections.Left);
        Assert.Equal(s.Player.sideLimit, s.Player.Transform.Position.Z);
        Assert.False(s.Player.isMoving);
    }

    [Fact]
    public void An_invulnerable_character_ignores_Die_and_two_dangers_in_one_step_take_one_life()
    {
        using var s = new MiniGameStage(lives: 3);
        s.Player.isInvulnerable = true;
        s.Player.Die(DeathTypes.Road);
        s.Step();
        Assert.True(s.Player.Owner.ActiveSelf);
        Assert.Equal(3, s.Controller.lives);

        s.Player.isInvulnerable = false;
        s.Player.Die(DeathTypes.Road);
        // No frame runs between the two calls, so the second must be ignored at once: lives go
        // from 3 to 2, not 1.
        s.Player.Die(DeathTypes.Train);
        s.Step();
        Assert.False(s.Player.Owner.ActiveSelf);
        Assert.Equal(2, s.Controller.lives);
    }

    [Fact]
    public void A_lost_life_brings_the_character_back_where_the_marker_was_steered()
    {
        using var s = new MiniGameStage(lives: 2);
        s.Hop(MoveDirections.Forward);
        s.Player.Die(DeathTypes.Road);
        s.Step();
        var marker = s.Controller.respawnObject!;
        Assert.True(marker.ActiveSelf);
        // While the character is hidden this steers the marker instead, from (1, 0, 0) to (1, 0,
        // 1).
        s.Controller.MovePlayer(MoveDirections.Left);
        s.RunSeconds(1.3f);

        Assert.True(s.Player.Owner.ActiveSelf);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 1), s.Player.Transform.Position);
        Assert.False(s.Player.IsVulnerable); // a moment of grace after coming back
    }
}
