using System.Globalization;

namespace Quillmere;

/// <summary>The date and time stamp of a video: day.month.year hour:minute.</summary>
public static class DateStamp
{
    /// <summary>Day, month and minute with a leading zero below 10; the year and the hour as plain numbers (05.03.2021 9:07).</summary>
    public static string Format(DateTime local) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{local.Day:00}.{local.Month:00}.{local.Year} {local.Hour}:{local.Minute:00}");
}
