using System.Net;

namespace Airside.Engine.Tests.Services;

public class LocalAddressTests
{
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.8.9.10", true)]
    [InlineData("10.1.2.3", true)]
    [InlineData("172.16.0.1", true)]
    [InlineData("172.31.255.255", true)]
    [InlineData("172.32.0.1", false)]
    [InlineData("192.168.1.1", true)]
    [InlineData("169.254.0.9", true)]
    [InlineData("100.64.0.1", true)]
    [InlineData("0.0.0.0", true)]
    [InlineData("8.8.8.8", false)]
    [InlineData("193.168.1.1", false)]
    [InlineData("::1", true)]
    [InlineData("::", true)]
    [InlineData("fe80::1", true)]
    [InlineData("fd12:3456::1", true)]
    [InlineData("::ffff:192.168.0.2", true)]
    [InlineData("2001:4860::8888", false)]
    public void Private_and_loopback_addresses_count_as_local(string address, bool local) =>
        Assert.Equal(local, LocalAddress.IsLocal(IPAddress.Parse(address)));
}
