namespace Shellbrook.ArtGen;

/// <summary>
/// A small room (Schroeder: four damped combs in parallel, two all-passes in series) that
/// softens the dry synth voices. For a loop the buffer is run through twice and the second
/// pass kept, so the tail at the end already rings into the start.
/// </summary>
public static class Reverb
{
    static readonly int[] CombDelays = { 557, 593, 641, 677 };
    static readonly int[] AllPassDelays = { 113, 277 };

    public static void Apply(float[] buffer, double mix, double feedback = 0.8, double damping = 0.3, bool loop = false)
    {
        var combs = CombDelays.Select(d => new double[d]).ToArray();
        var combAt = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = AllPassDelays.Select(d => new double[d]).ToArray();
        var passAt = new int[passes.Length];
        var wet = new float[buffer.Length];
        int rounds = loop ? 2 : 1;
        for (int round = 0; round < rounds; round++)
            for (int i = 0; i < buffer.Length; i++)
            {
                double x = buffer[i] * 0.25, sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    double y = combs[c][combAt[c]];
                    combLow[c] = y * (1 - damping) + combLow[c] * damping;
                    combs[c][combAt[c]] = x + combLow[c] * feedback;
                    combAt[c] = (combAt[c] + 1) % combs[c].Length;
                    sum += y;
                }
                for (int a = 0; a < passes.Length; a++)
                {
                    double held = passes[a][passAt[a]];
                    passes[a][passAt[a]] = sum + held * 0.5;
                    passAt[a] = (passAt[a] + 1) % passes[a].Length;
                    sum = held - sum * 0.5;
                }
                wet[i] = (float)sum;
            }
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * (1 - mix) + wet[i] * mix * 1.5);
    }
}
