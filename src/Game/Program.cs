Console.WriteLine("Stackslide");
