global using SoapWorkshop.Engine.Hosting;
