Console.WriteLine("Jingloo Beat");
