/*
 * Scales an enemy's speeds, attack interval and knockdown figures by random factors, and draws it
 * a name from a text asset. The scaling overwrites the fields in place, so a second call would
 * compound on the first.
 */
using Fistfall.Engine;

namespace Fistfall.Game.Enemies;

// Small differences between enemies of one kind, so a crowd does not move in step.
public abstract partial class EnemyActions
{
    public void SetRandomValues()
    {
        var r = World.Random;
        walkSpeed *= r.Range(0.8f, 1.2f);
        walkBackwardSpeed *= r.Range(0.8f, 1.2f);
        attackInterval *= r.Range(0.7f, 1.5f);
        KnockdownUpForce *= r.Range(0.8f, 1.2f);
        KnockdownTimeout *= r.Range(0.7f, 1.5f);
        KnockbackForce *= r.Range(0.7f, 1.5f);
    }

    public string GetRandomName()
    {
        if (enemyNamesList == null || string.IsNullOrEmpty(enemyNamesList.Text))
        {
            World.Log.Write("no list of names was found, please create 'EnemyNames.txt' that contains a list of enemy names and put it in the 'Resources' folder.");
            return "";
        }
        // A "\r\n" break leaves an empty entry between names, so the loop redraws blanks, at most
        // 100 times, before giving up with an empty string.
        var names = enemyNamesList.Text.Split('\n', '\r');
        var pick = "";
        for (var i = 0; i < 100; i++)
        {
            pick = names[World.Random.Range(0, names.Length)];
            if (pick.Length > 0) return pick;
        }
        return pick;
    }
}
