using System.Security.Cryptography;

/// <summary>Uniform integers from the cryptographic generator, without the bias of a plain modulo.</summary>
public sealed class RNCrypto
{
    public static int GetRandomIntBetween(int minValue, int maxValue)
    {
        if (minValue >= maxValue) throw new ArgumentOutOfRangeException(nameof(minValue), "minValue must be below maxValue");
        var range = (uint)((long)maxValue - minValue);
        // Accept only draws below the largest multiple of the range, so that every remainder is equally likely.
        var limit = (1u << 31) - ((1u << 31) % range);
        Span<byte> bytes = stackalloc byte[4];
        while (true)
        {
            RandomNumberGenerator.Fill(bytes);
            var r = BitConverter.ToUInt32(bytes);
            if (r < limit) return (int)(minValue + r % range);
        }
    }
}
