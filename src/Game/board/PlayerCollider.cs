using System.Numerics;

/// <summary>
/// A figure's contact handler. When two figures touch, both handlers hear the contact; the first to
/// run <see cref="TakeOverRule"/> decides (on a tie it loses itself), and the loser's stack is empty
/// by the time the second runs, so the second finds nothing to do. A sliding figure that runs into
/// another between two physics steps runs the rule itself, where the two touch (<see cref="FigureSweep"/>).
/// </summary>
public sealed class PlayerCollider : Behaviour, ICollisionListener
{
    public Player player = null!;
    public Collider mainCollider = null!;

    protected override void Start() => mainCollider = GetComponent<Collider>()!;

    public void OnCollisionEnter(Collision collision)
    {
        var enemy = collision.collider.sceneObject.GetComponent<PlayerCollider>();
        if (enemy != null) TakeOverRule(enemy);
    }

    /// <summary>The bigger stack stays, the other is knocked out, and the clash ends the level.</summary>
    public void TakeOverRule(PlayerCollider enemyCollider)
    {
        if (!Clash(enemyCollider, out var me, out var enemy, out var a, out var b, out var d)) return;
        var (winner, loser, away) = a > b ? (me, enemy, -d) : (enemy, me, d);
        if (loser.isHumanPlayer) KnockOutCounts.Record(loser.stack.tileCount, winner.stack.tileCount);
        winner.TakeSpoils(loser);
        loser.BeingKnockOut(away);
        winner.Stand();
        if (loser.isHumanPlayer) LevelManager.LevelFail();
        else LevelManager.LevelComplete();
        winner.ClashWhereItStands();
    }

    /// <summary>Each side loses as many pieces as the other carried.</summary>
    public void MinusRule(PlayerCollider enemyCollider)
    {
        if (!Clash(enemyCollider, out var me, out var enemy, out var a, out var b, out var d)) return;
        me.GotHit(b, d);
        enemy.GotHit(a, -d);
    }

    /// <summary>The bigger side takes over the smaller side's count; a tie changes nothing.</summary>
    public void PlusRule(PlayerCollider enemyCollider)
    {
        if (!Clash(enemyCollider, out var me, out var enemy, out var a, out var b, out var d)) return;
        if (b < a)
        {
            me.Gain(b);
            enemy.GotHit(a, -d);
        }
        else if (a < b)
        {
            me.GotHit(b, d);
            enemy.Gain(a);
        }
    }

    public void SetCollider(bool state) => mainCollider.enabled = state;

    /// <summary>The common start of every rule: both stack sizes and the unit vector from the enemy to
    /// this figure. False when either figure is empty-handed, which can neither win nor lose.</summary>
    bool Clash(PlayerCollider enemyCollider, out Player me, out Player enemy, out int a, out int b, out Vector3 d)
    {
        me = player;
        enemy = enemyCollider.player;
        a = me.stack.tileCount;
        b = enemy.stack.tileCount;
        d = default;
        if (a == 0 || b == 0) return false;
        BoardStats.clashes++;
        var between = me.transform.position - enemy.transform.position;
        d = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitX;
        return true;
    }
}
