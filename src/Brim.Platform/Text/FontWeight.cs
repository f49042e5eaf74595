namespace Brim.Platform.Text;

/// <summary>How heavy the strokes of a face are.</summary>
public enum FontWeight { Regular = 400, Medium = 500, SemiBold = 600, Bold = 700, ExtraBold = 800, Black = 900 }
