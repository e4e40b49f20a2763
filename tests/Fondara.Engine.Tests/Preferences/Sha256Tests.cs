using System.Security.Cryptography;
using Fondara.Engine;
using Xunit;

namespace Fondara.Engine.Tests.Preferences;

public class Sha256Tests
{
    [Theory]
    // Around the padding's edges: the tail's length bits fit in the last block (55), just do not (56), whole blocks (64, 128).
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(128)]
    [InlineData(1000)]
    public void Digest_is_the_platforms(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.Hash(data));
    }
}
