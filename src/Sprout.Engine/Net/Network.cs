using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Sprout.Engine.Net;

/// <summary>Whether the machine looks connected to a network.</summary>
public static class Network
{
    /// <summary>
    /// True when a non-loopback interface is up. Interfaces whose state the system reports as unknown
    /// (common for tunnels and some drivers) count when they carry an address. When the system cannot be
    /// asked, this answers true and lets the request itself find out.
    /// </summary>
    public static bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
            }
            catch (NetworkInformationException)
            {
                return true;
            }
        }
    }

    private static bool IsUsable(NetworkInterface nic)
    {
        if (nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) return false;
        if (nic.OperationalStatus == OperationalStatus.Up) return true;
        if (nic.OperationalStatus != OperationalStatus.Unknown) return false;
        return nic.GetIPProperties().UnicastAddresses.Any(a =>
            !System.Net.IPAddress.IsLoopback(a.Address)
            && (a.Address.AddressFamily == AddressFamily.InterNetwork
                || (a.Address.AddressFamily == AddressFamily.InterNetworkV6 && !a.Address.IsIPv6LinkLocal)));
    }
}
