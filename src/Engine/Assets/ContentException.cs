using System.Xml;
using System.Xml.Linq;

namespace ThreeDoors.Engine;

/// <summary>A content file that cannot be used. The file is named from the content folder, and lines count from 1.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File => file;
    public int Line => line;
    public string Reason => reason;

    internal static ContentException At(string file, XObject source, string reason) =>
        new(file, ((IXmlLineInfo)source).LineNumber, reason);
}
