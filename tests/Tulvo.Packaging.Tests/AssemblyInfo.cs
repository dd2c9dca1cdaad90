// The downloads are built and tried with Debian's tools, Wine and a virtual display.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
