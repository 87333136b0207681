namespace Ringside.Career;

/// <summary>Gregorian month lengths for the career calendar.</summary>
public static class CareerCalendar
{
    public static bool IsLeapYear(int year) => year % 4 == 0 && year % 100 != 0 || year % 400 == 0;

    /// <summary>Days in the month; a month number outside 1..12 counts as 30 days.</summary>
    public static int MonthDays(int year, int month) => month switch
    {
        1 or 3 or 5 or 7 or 8 or 10 or 12 => 31,
        2 => IsLeapYear(year) ? 29 : 28,
        _ => 30,
    };
}
