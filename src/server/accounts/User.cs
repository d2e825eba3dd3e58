namespace Velto.Server;

/// <summary>An account. <c>Sex</c> is 0 for undisclosed, 1 for male and 2 for female.</summary>
internal sealed record User(int Id, string Phone, string Nickname, int Sex, string IconUrl);
