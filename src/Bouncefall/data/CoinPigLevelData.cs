/*
 * Carries one coin-bank level's row, copied into the bank by Data.CoinPig.
 */
namespace Bouncefall;

/// <summary>One coin-bank level.</summary>
public sealed class CoinPigLevelData
{
    public int index;
    public int level;
    public int target_01;
    public int target_02;
    public float bonus;
}
