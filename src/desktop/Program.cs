Console.Error.WriteLine("Velto has no window yet.");
return 1;
