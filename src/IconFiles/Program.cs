using SoapWorkshop.IconFiles;

// Run by the package script: the operating systems want the icon as files, which the game itself never reads.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: SoapWorkshop.IconFiles FOLDER   (writes the packages' icon files into FOLDER)");
    return 2;
}
IconSet.Write(Path.GetFullPath(args[0]));
return 0;
