/// <summary>Random source of a machine's symbol draw.</summary>
public enum pRNGs
{
    RngNative = 0,
    RngMersenneTwister = 1,
    RngCrypto = 2,
}
