using System.Numerics;
using TamrinGUI;

/// <summary>The clash reactions of a figure: standing as the winner, being knocked out, and the hits
/// and gains of the alternative rules, with the invulnerability that follows a knock-out or hit.</summary>
public partial class Player
{
    const float KnockOutDistance = 20;
    const float KnockOutDuration = 1;
    public const int MaxSpoils = 12;

    public PlayerCollider mainCollider = null!;
    public RimFlicker rimFlicker = null!;
    [Range(0, 3600)] public float invulnerableTime = 2;

    /// <summary>The ring that opens on the floor under the figure when it wins a clash.</summary>
    public Blip? standBlip;
    /// <summary>Throws pieces from a beaten rival onto this figure's column; none on a figure without one.</summary>
    public ObjectErupt? spoils;
    public TweenID invulnerableTween;

    [NonSerialized] readonly Action recover;
    // The handle of the knock-away move as it started: moveTween takes whatever move comes after.
    [NonSerialized] TweenID knockOutMove;
    [NonSerialized] bool knockedOut;

    public bool invulnerable => invulnerableTween.isTweening;

    /// <summary>Flying off after a knock-out, until the knock-away move has run its course.</summary>
    public bool isKnockedAway => knockOutMove.isTweening;

    /// <summary>Beaten in a clash of this level: from the blow on, through the flight and after it.</summary>
    public bool isKnockedOut => knockedOut;

    public void Stand()
    {
        moveTween.Cancel();
        if (playerFB != null)
        {
            playerFB.ClashFB();
            playerFB.Crash();
            playerFB.PlayConfetti();
        }
        UpdateScore();
        transform.position = lastTilePos;
        if (standBlip != null)
        {
            standBlip.transform.position = standBlip.transform.position with { X = lastTilePos.X, Z = lastTilePos.Z };
            standBlip.Play();
        }
        knockTrail.emitting = false;
        moveTrail.Stop();
    }

    /// <summary>Pieces arc out of the beaten rival onto this figure: one a piece it carried, three to a dozen.</summary>
    public void TakeSpoils(Player loser)
    {
        if (spoils == null) return;
        spoils.transform.position = loser.transform.position + Vector3.UnitY;
        spoils.Spread(Math.Clamp(loser.stack.tileCount, 3, MaxSpoils), 0);
    }

    public void BeingKnockOut(Vector3 direction)
    {
        if (invulnerable) return;
        knockedOut = true;
        moveTween.Cancel();
        animator.Play("Fall1");
        if (playerFB != null)
        {
            playerFB.ClashFB();
            playerFB.Crash();
        }
        UpdateScore();
        transform.position = lastTilePos;
        knockTrail.emitting = true;
        moveTrail.Stop();
        visual.LookAt(visual.position - direction, Vector3.UnitY);
        stack.ExplodePieces(stack.tileCount, direction);
        InvulnerableForAWhile();
        KnockOutMove(direction);
    }

    public void GotHit(int collideCount, Vector3 direction)
    {
        if (invulnerable) return;
        moveTween.Cancel();
        animator.Play("Fall1");
        playerFB?.HitShake();
        transform.position = lastTilePos;
        stack.ExplodePieces(collideCount, direction);
        InvulnerableForAWhile();
    }

    public void Gain(int increaseCount)
    {
        moveTween.Cancel();
        playerFB?.HitShake();
        stack.AddPieces(increaseCount);
        transform.position = lastTilePos;
    }

    public void InvulnerableForAWhile()
    {
        rimFlicker.Blink();
        mainCollider.SetCollider(false);
        TweenExt.After(this, invulnerableTime, recover).setTweenId(ref invulnerableTween);
    }

    public void Recover()
    {
        rimFlicker.Reset();
        mainCollider.SetCollider(true);
    }

    public void KnockOutMove(Vector3 direction)
    {
        TweenExt.MoveBy(sceneObject, direction * KnockOutDistance, KnockOutDuration)
            .setEase(TweenEase.InSine)
            .setTweenId(ref moveTween);
        knockOutMove = moveTween;
    }

    /// <summary>Only the human scores: 100 per piece, counted before any burst.</summary>
    public void UpdateScore()
    {
        if (isHumanPlayer) UIManager.totalScore = stack.tileCount * 100f;
    }
}
