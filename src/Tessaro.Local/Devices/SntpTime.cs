using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Devices;

/// <summary>
/// A simple network time query over UDP. It asks only the servers it was given; with none it is off and answers
/// nothing.
/// </summary>
public sealed class SntpTime(IReadOnlyCollection<string> allowedServers) : INetworkTime
{
    private const int PacketLength = 48;
    private const byte ClientRequest = 27;
    private const int NtpPort = 123;
    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime? Query(string server, TimeSpan timeout)
    {
        if (!allowedServers.Contains(server))
            return null;
        try
        {
            var packet = new byte[PacketLength];
            packet[0] = ClientRequest;
            var address = Dns.GetHostAddresses(server).First(a => a.AddressFamily == AddressFamily.InterNetwork);
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = (int)timeout.TotalMilliseconds;
            socket.Connect(new IPEndPoint(address, NtpPort));
            socket.Send(packet);
            socket.Receive(packet);
            return Epoch.AddMilliseconds(Milliseconds(packet));
        }
        catch (Exception e) when (e is SocketException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The transmit timestamp: whole seconds and the fraction, both big-endian.</summary>
    public static ulong Milliseconds(ReadOnlySpan<byte> packet)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet[40..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet[44..]);
        return seconds * 1000 + fraction * 1000 / 0x100000000UL;
    }
}
